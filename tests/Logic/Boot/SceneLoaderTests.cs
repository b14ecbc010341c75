/*
 * Checks that SceneLoader calls its completion once, although its own node belongs to the scene
 * being replaced.
 */
using Lanxiao.Logic.Boot;

namespace Lanxiao.Tests.Logic.Boot;

public sealed class SceneLoaderTests
{
    [Fact]
    public void TheCompletionFollowsTheSwitchThoughTheCallerWentWithItsScene()
    {
        using var app = new TestApp();
        app.Stage.Scenes = [new("next", _ => { })];
        SceneLoader loader = app.Stage.Scene.AddChild("loader").Add<SceneLoader>();
        int completions = 0;
        app.Stage.Tasks.Start(app.Stage.Scene, loader.LoadAsyncScene("next", () => completions++));

        // After two steps the new scene stands, but the completion is still to come.
        app.Step(2);
        Assert.Equal(("next", 0), (app.Stage.Scene.Name, completions));
        app.Run(0.5);
        Assert.Equal(1, completions);
        Assert.Null(loader.GetAsync());
    }
}
