using System.Security.Cryptography;

namespace Lanxiao.Server.Storage;

/// <summary>A random key of the server's own, in a file of the data folder that only its owner can read, made on first use.</summary>
static class SecretKey
{
    public const int Bytes = 32;

    /// <summary>
    /// The key in the file, or a new one when the file is missing or is not a key: what was keyed with a lost key is
    /// then only unknown, never wrong.
    /// </summary>
    /// <exception cref="StartupException">The file can be neither read nor written.</exception>
    public static byte[] Load(string dataDir, string fileName)
    {
        string path = Path.Combine(dataDir, fileName);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length == Bytes)
            {
                OwnerOnly.EnsureFile(path, create: false);
                return File.ReadAllBytes(path);
            }
            byte[] key = RandomNumberGenerator.GetBytes(Bytes);
            // Moved into place whole, for half a key would be another key.
            string draft = $"{path}.{Environment.ProcessId}";
            using (FileStream file = OwnerOnly.CreateFile(draft))
            {
                file.Write(key);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            return key;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use {path}: {error.Message}", error);
        }
    }
}
