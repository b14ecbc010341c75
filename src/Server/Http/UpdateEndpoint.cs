using Microsoft.AspNetCore.Http;

namespace Lanxiao.Server.Http;

/// <summary>Serves the manifest and the packages of the content folder, and no other file.</summary>
sealed class UpdateEndpoint(string contentDir)
{
    const string Platform = "Android";
    const string Manifest = "UpdateManifest.txt";
    const string Packages = "AssetBundles";

    public async Task AnswerAsync(HttpContext context, string path)
    {
        bool isHead = HttpMethods.IsHead(context.Request.Method);
        if (!isHead && !HttpMethods.IsGet(context.Request.Method))
        {
            throw Refusal.WrongMethod();
        }
        await using FileStream file = path.Split('/') switch
        {
            ["", Platform, Manifest] => Open(Manifest),
            ["", Platform, Packages, var name] when IsPlainName(name) => Open(Path.Combine(Packages, name)),
            _ => throw Refusal.NotFound(),
        };
        context.Response.ContentType = Path.GetFileName(path) == Manifest ? "text/plain; charset=utf-8" : "application/octet-stream";
        context.Response.ContentLength = file.Length;
        context.Response.Headers.CacheControl = "no-cache";
        if (!isHead)
        {
            await file.CopyToAsync(context.Response.Body, context.RequestAborted);
        }
    }

    static bool IsPlainName(string name) => !name.StartsWith('.') && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.');

    /// <summary>A link could lead out of the folder. The file is shared, so that the packer may replace it during a download.</summary>
    FileStream Open(string path) => new FileInfo(Path.Combine(contentDir, path)) is { Exists: true, LinkTarget: null } file
        ? file.Open(FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete)
        : throw Refusal.NotFound();
}
