/*
 * Makes one studio's assets at a time. Make turns the slow recipes into jobs, whose fingerprint
 * names a cache entry, and Run works through them in parallel only if that entry cannot be read.
 * Templates and documents are then made one by one on the calling thread. SpriteUses grows with
 * each call of Make, so it is complete only after the last studio.
 */
using System.Collections.Concurrent;
using Lanxiao.Engine.Packages;

namespace Lanxiao.Content.Packing;

/// <summary>
/// Turns recipes into assets. Pictures, sounds and fonts are slow to make and are cached; templates and text are made
/// each time.
/// </summary>
sealed class Workshop(ContentCache cache, Action<string> tell)
{
    const int ProgressSteps = 10;

    /// <summary>Each template's path with each sprite that it names.</summary>
    public List<(string Template, string Sprite)> SpriteUses { get; } = [];

    public IEnumerable<PackedAsset> Make(Studio studio)
    {
        // ToArray stands inside the delegate because recipes may be listed lazily: outside it,
        // their exceptions would escape Naming.
        Recipe[] recipes = PackException.Naming(studio.Folder, () => studio.Recipes().ToArray());
        var painted = new Dictionary<Picture, Lazy<byte[]>>();
        // Listing the jobs paints nothing. The Lazy values are first read in Run, so a cache hit
        // skips the slow work.
        Job[] jobs = [.. recipes.SelectMany(recipe => SlowJobs(recipe, painted))];
        string key = $"{studio.GetType().Name}-{Sources.Fingerprint(studio, string.Join('\n', jobs.Select(job => job.Info)))}";
        IReadOnlyList<PackedAsset> slow = jobs is [] ? [] : cache.GetOrMake(key, () => Run(studio, jobs));
        // MakeQuick gives null for the slow kinds, and OfType drops those.
        return [.. slow, .. recipes.Select(recipe => PackException.Naming(recipe.Path, () => MakeQuick(recipe))).OfType<PackedAsset>()];
    }

    static IEnumerable<Job> SlowJobs(Recipe recipe, Dictionary<Picture, Lazy<byte[]>> painted)
    {
        return recipe switch
        {
            Picture picture => [Paint(AssetKind.Sprite, picture.Path, picture)],
            Atlas atlas => atlas.Pictures.Select(picture => Paint(AssetKind.AtlasMember, $"{atlas.Path}/{picture.Path}", picture)),
            Recording sound => [new(new(AssetKind.Audio, sound.Path), new(() => Encoders.Encode(sound)))],
            Typeface font => [new(new(AssetKind.Font, font.Path), new(font.Read))],
            _ => [],
        };

        Job Paint(AssetKind kind, string path, Picture picture)
        {
            // With the path blanked, record equality compares everything else, the Paint delegate
            // included. Two names for the same delegate at 64 by 64 share one Lazy and are encoded
            // once; at 64 by 64 and 64 by 32 they are encoded separately.
            Picture nameless = picture with { Path = "" };
            painted.TryAdd(nameless, new Lazy<byte[]>(() => Encoders.Encode(picture)));
            return new Job(new AssetInfo(kind, path) { Size = picture.Size, Border = picture.Border }, painted[nameless]);
        }
    }

    PackedAsset? MakeQuick(Recipe recipe)
    {
        if (recipe is Template template)
        {
            var (data, sprites) = TemplateWriter.Write(template.Build());
            // A plain list without a lock, so this must stay out of the parallel loop.
            SpriteUses.AddRange(sprites.Select(sprite => (template.Path, sprite)));
            return new PackedAsset(new AssetInfo(AssetKind.Template, template.Path), data);
        }
        return recipe is Document document ? new PackedAsset(new AssetInfo(AssetKind.Text, document.Path), document.Read()) : null;
    }

    PackedAsset[] Run(Studio studio, Job[] jobs)
    {
        tell($"{studio.Folder}: making {jobs.Length} assets");
        var assets = new PackedAsset[jobs.Length];
        int finished = 0;
        try
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
            // Without buffering a thread takes one job at a time, so quick jobs do not wait in a
            // batch behind a slow one.
            Parallel.ForEach(Partitioner.Create(jobs.Index(), EnumerablePartitionerOptions.NoBuffering), options, numbered =>
            {
                var (index, (info, data)) = numbered;
                // Each job writes only its own slot, which needs no lock and keeps the order of
                // the jobs whichever ends first.
                assets[index] = new PackedAsset(info, PackException.Naming(info.Path, () => data.Value));
                int count = Interlocked.Increment(ref finished);
                // Tells only when the integer quotient rises. Of 25 jobs the second gives 20 / 25
                // = 0 and the third 30 / 25 = 1, so the third is told; with ten jobs or fewer each
                // one is.
                if (count * ProgressSteps / jobs.Length > (count - 1) * ProgressSteps / jobs.Length)
                {
                    tell($"{studio.Folder}: {count}/{jobs.Length}");
                }
            });
        }
        catch (AggregateException errors) when (errors.InnerException is PackException first)
        {
            // The loop wraps what its body throws. Unwrapped, the first failure reaches the
            // program as a PackException and is shown as one line.
            throw first;
        }
        return assets;
    }

    sealed record Job(AssetInfo Info, Lazy<byte[]> Data);
}
