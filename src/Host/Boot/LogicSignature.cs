using System.Security.Cryptography;

namespace ScriptAdapter;

/// <summary>The publisher's ECDSA P-256 signature over the logic image, which travels beside it in the logic package.</summary>
public static class LogicSignature
{
    public const string ImagePath = $"{ScriptLoader.ScriptPackage}/{ScriptLoader.ScriptName}";
    public const string SignaturePath = ImagePath + Extension;
    public const string Extension = ".sig";

    public static HashAlgorithmName Digest => HashAlgorithmName.SHA256;

    /// <param name="verificationKey">The public key: Base64 of its SubjectPublicKeyInfo. An unusable key verifies nothing.</param>
    public static bool Verifies(byte[]? image, byte[]? signature, string verificationKey)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(verificationKey), out _);
            return image is { Length: > 0 } && signature is not null && key.VerifyData(image, signature, Digest);
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return false;
        }
    }
}
