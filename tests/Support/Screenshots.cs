using Lanxiao.Engine.Ui;

namespace Lanxiao.Tests.Support;

/// <summary>Pictures of the stage, written to artifacts/screens to be looked over.</summary>
public static class Screenshots
{
    // The tests run in artifacts/bin/<project>/<configuration>.
    public static string Folder { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    public static void Screenshot(this TestApp app, string name, int width = 1280, int height = 720)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, $"{name}.png"), Renderer.Screenshot(app.Stage, width, height));
    }
}
