/*
 * Checks that PackageSize reports a failed request, repeats it, and asks with HEAD only.
 */
using ScriptAdapter;

namespace Lanxiao.Tests.Logic.Boot;

public sealed class SizeSurveyTests
{
    [Fact]
    public void TheSizeSurveyReportsAFailureAndAsksAgain()
    {
        using var app = new TestApp();
        app.Network.Fail("etc_p");
        List<long>? sizes = null;
        List<string> reports = [];
        var update = new AssetBundleUpdate("127.0.0.1:1/download", "");
        app.Stage.Tasks.Start(app.Stage.Scene, update.PackageSize([new() { Name = "etc_p" }], found => sizes = found, report =>
        {
            reports.Add(report);
            // The answer is set only once the failure is reported, so the repeated request
            // succeeds; its five characters give the size 5 below.
            app.Network.Answer("etc_p", "12345");
        }));
        app.Step(4);

        Assert.Equal(["etc_p 获取文件大小失败"], reports);
        Assert.Equal([5], sizes);
        Assert.All(app.Network.Requests, request => Assert.Equal(HttpMethod.Head, request.Method));
    }
}
