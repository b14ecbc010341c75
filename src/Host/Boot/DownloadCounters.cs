namespace ScriptAdapter;

/// <summary>How the current package download is going. Bytes, and bytes a second.</summary>
public static class DownloadCounters
{
    public static long downloadSize { get; set; }

    /// <summary>0 until the first measurement; a frame without new bytes leaves it as it was.</summary>
    public static long downloadSpeed { get; set; }

    /// <summary>The size that the manifest gives for the package being fetched.</summary>
    public static long curDataSize { get; set; }

    internal static void Reset() => (downloadSize, downloadSpeed, curDataSize) = (0, 0, 0);

    internal static void Measure(long received, TimeSpan elapsed)
    {
        if (received != downloadSize && elapsed > TimeSpan.Zero)
        {
            downloadSpeed = (long)((received - downloadSize) / (float)elapsed.TotalSeconds);
            downloadSize = received;
        }
    }
}
