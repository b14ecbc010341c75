using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Lanxiao.Content.Packing;

/// <summary>This project's source files. The build embeds them, so they are always those of the running code.</summary>
static class Sources
{
    const string Prefix = "source/";

    /// <summary>What every studio's output depends on.</summary>
    static readonly string[] Common = ["Art/Painting/", "Recipes/Recipe.cs", "Packing/Encoders.cs", "package-lock.json"];

    static readonly Assembly Self = typeof(Sources).Assembly;

    /// <summary>Changes whenever the studio might make something else.</summary>
    /// <param name="order">What is asked of it, which may follow from the design tables.</param>
    public static string Fingerprint(Studio studio, string order)
    {
        string[] roots = [.. Common, .. studio.BorrowedFolders.Append(studio.Folder).Select(folder => folder.TrimEnd('/') + "/")];
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes($"{typeof(SKImage).Assembly.GetName().Version}\n{order}"));
        foreach (string resource in Self.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (roots.Any(root => resource.Replace('\\', '/').StartsWith(Prefix + root, StringComparison.Ordinal)))
            {
                using Stream source = Self.GetManifestResourceStream(resource)!;
                sha.AppendData(SHA256.HashData(source));
            }
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset(), 0, 16);
    }
}
