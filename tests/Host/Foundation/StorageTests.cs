/*
 * Checks how player data is stored: preferences as small JSON records, secrets kept apart from
 * them, gzipped text and downloaded files. The calls under test are static, so each test builds
 * its own TestApp first and looks for their effects in that app's preferences, errors and network.
 * Dispose ends the app after the test.
 */
using Lanxiao.Host.Foundation;

namespace Lanxiao.Tests.Host.Foundation;

public sealed class StorageTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// 0.7f is stored widened to a double, 0.699999988079071, and must still narrow back to the
    /// same float.
    /// </summary>
    [Theory]
    [InlineData(true, """{"Data":true}""")]
    [InlineData(-7, """{"Data":-7}""")]
    [InlineData(4294967296L, """{"Data":4294967296}""")]
    [InlineData(1.0, """{"Data":1.0}""")]
    [InlineData(0.00001, """{"Data":1E-05}""")]
    [InlineData(0.7f, """{"Data":0.699999988079071}""")]
    [InlineData("a+\"\\\n岚", """{"Data":"a+\"\\\n\u5C9A"}""")]
    public void A_preference_has_exactly_its_stored_form<T>(T value, string stored)
    {
        PlayerCache.StoreInPrefs("key", value);
        Assert.Equal(stored, app.App.Preferences.Get("key"));
        Assert.Equal(value, PlayerCache.RestoreInPrefs<T>("key"));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default_and_stays()
    {
        PlayerCache.StoreInPrefs("key", "abc");
        Assert.False(PlayerCache.RestoreInPrefs<bool>("key"));
        Assert.EndsWith("""{"Data":"abc"}""", Assert.Single(app.Errors));
        Assert.Equal("abc", PlayerCache.RestoreInPrefs<string>("key"));
    }

    [Fact]
    public void A_plain_secret_moves_to_the_credentials_and_is_never_logged()
    {
        PlayerCache.StoreInPrefs("localPasswd", "hunter2");
        // The value is unquoted and the closing brace is missing, so reading it fails: the result
        // is empty, the key goes, and the one logged error must not quote the text.
        app.App.Preferences.Set("deviceTokenUser", """{"Data":hunter2""");

        // The first read of localPasswd removes the preference, so the second has to find the
        // secret in its new place.
        Assert.Equal(["hunter2", "hunter2", ""], new[] { "localPasswd", "localPasswd", "deviceTokenUser" }.Select(PlayerCache.RestoreSecret));
        Assert.False(PlayerCache.HasKey("localPasswd") || PlayerCache.HasKey("deviceTokenUser"));
        Assert.DoesNotContain("hunter2", Assert.Single(app.Errors));
    }

    [Theory]
    [InlineData("")]
    [InlineData("岚霄江湖岚霄江湖岚霄江湖")]
    public void Gzip_comes_back_whole_or_not_at_all(string text)
    {
        byte[] packed = Compress.CompressString(text).Base64ToBytes();
        Assert.Equal(text, Compress.DecompressString(packed.ToBase64()));
        // The lengths run from 0 to one byte short of the whole, so a lost last byte must throw as
        // well.
        Assert.All(Enumerable.Range(0, packed.Length), length => Assert.Throws<InvalidDataException>(() => Compress.Decompress(packed[..length])));
    }

    [Fact]
    public void Only_a_successful_download_is_cached()
    {
        app.Network.Answer("good", "[1,2]");
        app.Network.Answer("bad", "gone", System.Net.HttpStatusCode.NotFound);
        Array.ForEach(["good", "bad"], name => app.Stage.Tasks.Start(app.Stage.Scene, UtilsExtend.DownlodFile(name, "http://127.0.0.1/" + name)));
        app.Step(2);

        Assert.Equal([1, 2], UtilsExtend.GetFileData<List<int>>("good"));
        Assert.Null(UtilsExtend.GetFileData("bad"));
    }
}
