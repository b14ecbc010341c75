using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Host.Foundation;

/// <summary>Texts as Base64 of DES in CBC mode, under the key and vector of the build's settings.</summary>
public static class DESHelper
{
    static byte[] _KEY => Convert.FromHexString(App.Current.Settings.TextCipherKey);

    static byte[] _IV => Convert.FromHexString(App.Current.Settings.TextCipherVector);

    public static string DesEncrypt(string? normalTxt)
    {
        using DES cipher = NewCipher();
        return cipher.EncryptCbc(Encoding.UTF8.GetBytes(normalTxt ?? ""), _IV).ToBase64();
    }

    /// <summary>The plain text; null when the input is not Base64.</summary>
    /// <exception cref="CryptographicException">The bytes were not made under this key.</exception>
    public static string? DesDecrypt(string? securityTxt)
    {
        byte[] bytes = new byte[securityTxt?.Length ?? 0];
        if (securityTxt is null || !Convert.TryFromBase64String(securityTxt.Replace("_%_", "/").Replace("-%-", "#"), bytes, out int length))
        {
            return null;
        }
        using DES cipher = NewCipher();
        using var reader = new StreamReader(new MemoryStream(cipher.DecryptCbc(bytes.AsSpan(0, length), _IV)));
        return reader.ReadToEnd();
    }

    static DES NewCipher()
    {
        var cipher = DES.Create();
        cipher.Key = _KEY;
        return cipher;
    }
}
