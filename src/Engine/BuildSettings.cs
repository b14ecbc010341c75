using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanxiao.Engine;

/// <summary>The settings of the build, from settings.json beside the game. A member left out keeps its default.</summary>
public sealed record BuildSettings
{
    public const string FileName = "settings.json";

    /// <summary>Host and port; left empty, the game starts a server of its own.</summary>
    public string GameServer { get; set; } = "";

    /// <summary>Host, port and path; left empty, the game starts a server of its own.</summary>
    public string UpdateServer { get; set; } = "";

    /// <summary>The public key that the logic package's signature must match, as Base64 of its SubjectPublicKeyInfo.</summary>
    public string VerificationKey { get; set; } = "";

    /// <summary>Eight bytes as hexadecimal digits.</summary>
    public string TextCipherKey { get; set; } = "3A91C45E7B20D86F";

    /// <inheritdoc cref="TextCipherKey"/>
    public string TextCipherVector { get; set; } = "C752E91B64AF3D98";

    /// <summary>Eight ASCII characters.</summary>
    public string ChannelCipherKey { get; set; } = "Qw7pLk3R";

    /// <inheritdoc cref="ChannelCipherKey"/>
    public string ChannelCipherVector { get; set; } = "Tg4c/Vm9";

    public string AdAppId { get; set; } = "";

    public string AdUnitId { get; set; } = "";

    public string StorePage { get; set; } = "";

    public string Version { get; set; } = "1.0.0";

    /// <exception cref="StartupException">The file is missing or damaged.</exception>
    public static BuildSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), BuildSettingsJson.Default.BuildSettings)
                ?? throw new JsonException("The file holds no object.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new StartupException($"无法读取设置文件 {path}：{error.Message}", error);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, BuildSettingsJson.Default.BuildSettings);
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    RespectNullableAnnotations = true,
    WriteIndented = true)]
[JsonSerializable(typeof(BuildSettings))]
sealed partial class BuildSettingsJson : JsonSerializerContext;
