/*
 * Loads or creates the private key for the logic's signature and derives its public half. Both
 * ways in end in Read, which hands out a key only after it has signed something and shown the
 * right size. The instance owns its ECDsa object, so whoever gets one must dispose it after the
 * last signature.
 */
using System.Security.Cryptography;
using System.Text;
using ScriptAdapter;

namespace Lanxiao.Content.Packing;

/// <summary>The private key that signs the logic image: ECDSA P-256 in a PEM file.</summary>
sealed class SigningKey : IDisposable
{
    const int Bits = 256;

    readonly ECDsa key = ECDsa.Create();

    SigningKey() { }

    /// <summary>The public half, as the game's settings hold it.</summary>
    public string VerificationKey => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    public static SigningKey Read(string file)
    {
        var read = new SigningKey();
        try
        {
            read.key.ImportFromPem(File.ReadAllText(file));
            // A PEM with only a public key imports without error. Signing nothing makes it fail
            // here, where the file can be named.
            _ = read.Sign([]);
            return read.key.KeySize == Bits ? read : throw new CryptographicException("The curve is not P-256.");
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            read.Dispose();
            throw new PackException($"{file} holds no private ECDSA P-256 key in PEM form.");
        }
    }

    /// <summary>Makes the key on first use, readable only by its owner.</summary>
    public static SigningKey ReadOrCreate(string file)
    {
        if (!File.Exists(file))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            // CreateNew throws if the file has appeared since the check, so a key that another run
            // has just made is not overwritten.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            using var fresh = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            using var output = new FileStream(file, options);
            output.Write(Encoding.ASCII.GetBytes(fresh.ExportPkcs8PrivateKeyPem()));
        }
        // The stream closes with the block above, so Read finds the complete file.
        return Read(file);
    }

    public byte[] Sign(byte[] image) => key.SignData(image, LogicSignature.Digest);

    public void Dispose() => key.Dispose();
}
