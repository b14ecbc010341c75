using Lanxiao.Content.Art.Painting;
using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Ui;
using SkiaSharp;

namespace Lanxiao.Tests.Support;

/// <summary>
/// The application without a window: a player's hands and eyes on simulated time. It draws only for screenshots,
/// and fails on any error in the log that was not expected.
/// </summary>
public partial class HeadlessShell : TestApp
{
    static readonly Lazy<(FontAsset Body, FontAsset Brush)> Faces = new(() => (Font(Supplies.BodyFontFile), Font(Supplies.BrushFontFile)));

    readonly List<Predicate<string>> expectedErrors = [];
    int checkedErrors;

    public HeadlessShell(Func<AppOptions, AppOptions>? configure = null, SimulatedTime? time = null)
        : base(configure, time) => Fonts.Use(Faces.Value.Body, Faces.Value.Brush);

    public static string ScreensFolder { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    public InputRouter Input => App.Input;

    /// <summary>The texts that are shown and not scrolled or parked out of view, from the bottom layer up, without their tags.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. VisibleLabels.Select(label => label.PlainText)];

    public IEnumerable<Label> VisibleLabels => ShownLabels().Where(label => VisiblePart(label.Node) is not null);

    /// <summary>Whether a visible text contains this one.</summary>
    public bool Shows(string text) => VisibleTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public void Wait(double seconds)
    {
        Run(seconds);
        FailOnUnexpectedErrors();
    }

    public void WaitUntil(Func<bool> condition, double mostSeconds = 30)
    {
        TimeSpan end = Clock.RealTime + TimeSpan.FromSeconds(mostSeconds);
        while (!condition() && Clock.RealTime < end)
        {
            Step();
        }
        FailOnUnexpectedErrors();
        if (!condition())
        {
            throw Failure($"What was waited for did not happen in {mostSeconds} s.");
        }
    }

    /// <summary>From now on, errors that contain this text are no failure.</summary>
    public void ExpectError(string fragment) => ExpectError(error => error.Contains(fragment, StringComparison.Ordinal));

    public void ExpectError(Predicate<string> isExpected) => expectedErrors.Add(isExpected);

    /// <returns>The path of the PNG file.</returns>
    public string Screenshot(string name, int width = 1280, int height = 720)
    {
        string file = Path.Combine(ScreensFolder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Renderer.Screenshot(Stage, width, height));
        FailOnUnexpectedErrors();
        return file;
    }

    public override void Dispose()
    {
        base.Dispose();
        FailOnUnexpectedErrors();
    }

    protected InvalidOperationException Failure(string message) => new($"{message}\nOn screen: {string.Join(" | ", VisibleTexts.Take(80))}");

    static FontAsset Font(string file) => new(file, SKData.CreateCopy(Supplies.ReadFont(file)));

    void FailOnUnexpectedErrors()
    {
        IReadOnlyList<string> errors = Errors;
        string[] unexpected = [.. errors.Skip(checkedErrors).Where(error => !expectedErrors.Exists(isExpected => isExpected(error)))];
        checkedErrors = errors.Count;
        if (unexpected.Length > 0)
        {
            string first = string.Join('\n', unexpected.Distinct().Take(5));
            throw new InvalidOperationException($"The log has {unexpected.Length} unexpected errors:\n{first}");
        }
    }
}
