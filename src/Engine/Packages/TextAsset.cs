using System.Text;

namespace Lanxiao.Engine.Packages;

/// <summary>Raw bytes, which most readers take as UTF-8 text.</summary>
public sealed class TextAsset(string path, byte[] bytes) : Asset(path)
{
    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
