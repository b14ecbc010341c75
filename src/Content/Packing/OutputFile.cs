namespace Lanxiao.Content.Packing;

static class OutputFile
{
    /// <summary>Replaces a file in one step, and leaves one with that very content untouched, so that builds do not copy it again.</summary>
    public static void Write(string file, byte[] content)
    {
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(content))
        {
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        string draft = $"{file}.{Path.GetRandomFileName()}";
        File.WriteAllBytes(draft, content);
        File.Move(draft, file, overwrite: true);
    }
}
