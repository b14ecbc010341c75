namespace Lanxiao.Logic.Boot;

/// <summary>A pooled entry that orders an asset by the number in its name.</summary>
public sealed class SrcBean : IComparable<SrcBean>
{
    static readonly Queue<SrcBean> pool = [];

    public Asset? obj;
    public int nameNum;

    public static SrcBean ReadOne(Asset? asset)
    {
        SrcBean entry = pool.TryDequeue(out SrcBean? free) ? free : new SrcBean();
        (entry.obj, entry.nameNum) = (asset, asset is null ? 0 : UtilsExtend.FindDigit(asset.Name));
        return entry;
    }

    /// <summary>A new array in which equal numbers keep their order.</summary>
    public static T[] InNumberOrder<T>(T[] assets)
        where T : Asset?
    {
        SrcBean[] entries = [.. assets.Select(ReadOne).Order()];
        T[] sorted = Array.ConvertAll(entries, entry => (T)entry.obj!);
        Array.ForEach(entries, entry => entry.Return());
        return sorted;
    }

    public void Return()
    {
        (obj, nameNum) = (null, 0);
        pool.Enqueue(this);
    }

    public int CompareTo(SrcBean? other) => other is null ? 1 : nameNum.CompareTo(other.nameNum);
}
