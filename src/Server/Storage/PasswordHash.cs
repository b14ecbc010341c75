using System.Security.Cryptography;

namespace Lanxiao.Server.Storage;

/// <summary>A password as it is stored: PBKDF2 with SHA-256 and a salt of its own.</summary>
sealed record PasswordHash(byte[] Salt, int Iterations, byte[] Hash)
{
    const int SaltBytes = 16;

    public static PasswordHash Of(string password, int iterations)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordHash(salt, iterations, Derive(password, salt, iterations));
    }

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Hash, Derive(password, Salt, Iterations));

    static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
