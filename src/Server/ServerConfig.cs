using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanxiao.Server;

/// <summary>What the operator decides: the notice and the gift codes.</summary>
sealed partial record ServerConfig(string Notice, Gift[] Gifts)
{
    public const string FileName = "server.json";

    /// <summary>
    /// Reads the file in the data folder, which starts as a copy of the example that only its owner can read. A file
    /// that is there already is the operator's, whose mode is not the server's to change: it may belong to another user.
    /// </summary>
    public static ServerConfig Load(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            if (!File.Exists(path))
            {
                WriteExample(path);
            }
            ServerConfig config = JsonSerializer.Deserialize(File.ReadAllText(path), Json.Default.ServerConfig)
                ?? throw new JsonException("It holds no object.");
            return config.FindFault() is { } fault ? throw new JsonException(fault) : config;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use {path}: {error.Message}", error);
        }
    }

    public Gift? FindGift(string code) => Gifts.FirstOrDefault(gift => gift.Codes.Contains(code.Trim(), StringComparer.OrdinalIgnoreCase));

    static void WriteExample(string path)
    {
        // Moved into place whole: half a file would stop every later start.
        string draft = $"{path}.{Environment.ProcessId}";
        using (Stream example = typeof(ServerConfig).Assembly.GetManifestResourceStream("server.example.json")!)
        using (FileStream file = OwnerOnly.CreateFile(draft))
        {
            example.CopyTo(file);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    string? FindFault()
    {
        HashSet<long> ids = [];
        HashSet<string> codes = new(StringComparer.OrdinalIgnoreCase);
        foreach (Gift gift in Gifts)
        {
            if (gift is not { Id: > 0 } || !ids.Add(gift.Id))
            {
                return "Each gift needs a positive id of its own.";
            }
            if (!gift.Codes.All(code => !string.IsNullOrEmpty(code) && code == code.Trim() && codes.Add(code)))
            {
                return $"Gift {gift.Id} has a code that is empty, has blanks around it or is used twice.";
            }
            if (!gift.Rewards.All(reward => reward?.Split('#') is [var item, var count] && IsPositive(item) && IsPositive(count)))
            {
                return $"Gift {gift.Id} has a reward that is not \"item id#count\".";
            }
        }
        return null;
    }

    static bool IsPositive(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0;

    [JsonSerializable(typeof(ServerConfig))]
    [JsonSourceGenerationOptions(
        JsonSerializerDefaults.Web,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true)]
    sealed partial class Json : JsonSerializerContext;
}

/// <param name="OncePerAccount">Holds across resets of the character. Other gifts only the save remembers, which a reset empties.</param>
sealed record Gift(long Id, string[] Codes, bool OncePerAccount, string[] Rewards);
