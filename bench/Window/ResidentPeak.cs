namespace Lanxiao.Bench.Window;

/// <summary>
/// The highest resident memory of a process while a load runs: sampled every <c>every</c>, and the kernel's own peak
/// where that rose during the load, since a sample can fall between two spikes.
/// </summary>
sealed class ResidentPeak : IDisposable
{
    readonly int process;
    readonly long peakBefore;
    readonly CancellationTokenSource sampling = new();
    readonly Task sampler;
    long peak;

    public ResidentPeak(int process, TimeSpan every)
    {
        this.process = process;
        peakBefore = Usage.Of(process).PeakResidentBytes;
        sampler = Task.Run(async () =>
        {
            while (!sampling.IsCancellationRequested)
            {
                peak = Math.Max(peak, Usage.Of(process).ResidentBytes);
                await Task.Delay(every, CancellationToken.None);
            }
        });
    }

    /// <summary>Ends the sampling; the peak in bytes.</summary>
    public long Stop()
    {
        sampling.Cancel();
        sampler.Wait();
        long lifetime = Usage.Of(process).PeakResidentBytes;
        return lifetime > peakBefore ? Math.Max(peak, lifetime) : peak;
    }

    public void Dispose() => sampling.Dispose();
}
