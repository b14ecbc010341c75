using System.Security.Cryptography;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>DES in CBC mode with PKCS #7 padding, as the message server expects. A failure is logged and gives null.</summary>
    public static byte[]? EncryptFromBytes(byte[] cryptBytes, byte[] tmpkey, byte[] tmpiv) =>
        WithDes(tmpkey, des => des.EncryptCbc(cryptBytes, tmpiv));

    /// <inheritdoc cref="EncryptFromBytes"/>
    public static byte[]? DecryptFromBytes(byte[] cryptBytes, byte[] tmpkey, byte[] tmpiv) =>
        WithDes(tmpkey, des => des.DecryptCbc(cryptBytes, tmpiv));

    static byte[]? WithDes(byte[] key, Func<DES, byte[]> transform)
    {
        try
        {
            using var des = DES.Create();
            des.Key = key;
            return transform(des);
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException or PlatformNotSupportedException)
        {
            EngineLog.Error(error.ToString());
            return null;
        }
    }
}
