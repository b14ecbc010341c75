using Lanxiao.Logic.Boot;
using ScriptAdapter;

/// <summary>The one way to content. A miss is logged and gives none; cached arrays are shared and must not be changed.</summary>
public static class ResourcesLoader
{
    const string TemplateFolder = "prefab_p/";

    static readonly Dictionary<string, object> prefabsCache = [];
    static readonly Dictionary<string, Sprite[]?> atlasMap = [];

    /// <param name="callback">Not called on a miss.</param>
    public static T? Load<T>(string path, Action<T?>? callback = null, bool store = true)
        where T : Asset
    {
        if (!prefabsCache.TryGetValue(path, out object? entry) && (entry = Keep(path, HUResources.Load<T>(path), store)) is null)
        {
            return null;
        }
        callback?.Invoke(entry as T);
        return entry as T;
    }

    /// <param name="sort">By the number in each name, instead of in the package's order.</param>
    public static T[]? LoadAll<T>(string path, bool sort = false, bool store = true)
        where T : Asset =>
        FindAll<T>(path, sort, store) as T[];

    public static bool LoadAll<T>(string path, Action<T[]?>? callback, bool sort, bool store)
        where T : Asset
    {
        if (FindAll<T>(path, sort, store) is not { } entry)
        {
            return false;
        }
        callback?.Invoke(entry as T[]);
        return true;
    }

    /// <summary>The template at a path inside the template package, for the caller to <see cref="Node.Place"/>.</summary>
    public static Node? LoadPrefab(string path)
    {
        Node? template = Load<TemplateAsset>(TemplateFolder + path)?.Root;
        if (template is null)
        {
            EngineLog.Error("prefab not found in ：" + path);
        }
        return template;
    }

    /// <param name="callback">Called on a miss too.</param>
    public static Node? LoadPrefab(string path, Action<Node?>? callback, bool store = true)
    {
        Node? template = Load<TemplateAsset>(TemplateFolder + path, null, store)?.Root;
        if (template is null)
        {
            EngineLog.Warning("Not Found Prefab " + path);
        }
        callback?.Invoke(template);
        return template;
    }

    public static Node? getItemSlotPrefab() => LoadPrefab("item/itemSlot");

    /// <summary>An atlas's sprites by the number in their names, which is the order of an animation's frames.</summary>
    public static Sprite[]? LoadAtlas(string path, Action<Sprite[]?>? callback = null)
    {
        if (!atlasMap.TryGetValue(path, out Sprite[]? sprites))
        {
            SpriteAtlas? atlas = Load<SpriteAtlas>(path, store: false);
            if (atlas is null)
            {
                EngineLog.Warning("图集资源不存在" + path);
            }
            sprites = atlasMap[path] = atlas is null ? null : SrcBean.InNumberOrder<Sprite>([.. atlas.Sprites]);
        }
        callback?.Invoke(sprites);
        return sprites;
    }

    public static Sprite? LoadAtlasSprite(string path, string spriteName)
    {
        SpriteAtlas? atlas = Load<SpriteAtlas>(path);
        if (atlas is null)
        {
            EngineLog.Warning(path + " not found in resource");
        }
        return atlas?.Find(spriteName);
    }

    /// <summary>The picture of a hero or a monster.</summary>
    public static Sprite? LoadFigure(string name) => LoadAtlasSprite("battle_p/battle", name);

    public static Sprite? LoadItemImg(int itemId) =>
        itemId.GetConfigById<Item>() is { } item ? Load<SpriteAtlas>("item_p/item")?.Find(item.Icon) : null;

    public static AudioClip? GetSound(string path, Action<AudioClip?>? callback = null) => Load("sound_p/" + path, callback);

    public static Sprite? GetRoleFrameImage(string name) => Load<SpriteAtlas>("common_p/role")?.Find(name);

    static object? FindAll<T>(string path, bool sort, bool store)
        where T : Asset
    {
        if (prefabsCache.TryGetValue(path, out object? entry))
        {
            return entry;
        }
        T?[]? assets = HUResources.LoadAll<T>(path) is { Length: > 0 } found ? found : null;
        return Keep(path, sort && assets is not null ? SrcBean.InNumberOrder(assets) : assets, store);
    }

    static object? Keep(string path, object? loaded, bool store)
    {
        if (loaded is null)
        {
            EngineLog.Warning("can not find resources ->" + path);
        }
        else if (store)
        {
            prefabsCache[path] = loaded;
        }
        return loaded;
    }
}
