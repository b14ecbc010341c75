using System.Security.Cryptography;

namespace ScriptAdapter;

/// <summary>The publisher's ECDSA P-256 signature over the logic image, which travels beside it in the logic package.</summary>
public static class LogicSignature
{
    public const string ImagePath = $"{ScriptLoader.ScriptPackage}/{ScriptLoader.ScriptName}";
    public const string SignaturePath = ImagePath + Extension;
    public const string Extension = ".sig";

    public static HashAlgorithmName Digest => HashAlgorithmName.SHA256;

    /// <summary>Whether an image may run in this build. A refusal is logged.</summary>
    internal static bool Admits(byte[]? image, byte[]? signature)
    {
        bool verified = Verifies(image, signature, App.Current.Settings.VerificationKey);
        if (!verified)
        {
            EngineLog.Error("The logic package's signature does not verify.");
        }
        return verified;
    }

    /// <param name="verificationKey">The public key: Base64 of its SubjectPublicKeyInfo. An unusable key verifies nothing.</param>
    static bool Verifies(byte[]? image, byte[]? signature, string verificationKey)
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
