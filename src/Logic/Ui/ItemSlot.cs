namespace Lanxiao.Logic.Ui;

/// <summary>The cell that shows one item. Call <c>Show</c> first; the setters then adjust it, and chain.</summary>
public sealed class ItemSlot : Component
{
    public const string TemplatePath = "item/itemSlot";

    const string bgImgRoot = "effect_p/";

    static readonly Color blackColor = UtilsExtend.HexToColor("505050FF");

    Children? children;
    int? framedStar;

    /// <summary>The item last shown.</summary>
    public GameItem? thisItem { get; private set; }

    public Label count => get().Count;

    public Label itemName => get().Name;

    public Image itemImg => get().Icon;

    /// <summary>The cell in a holder, placed there and sized to it on first use.</summary>
    public static ItemSlot In(Node holder) =>
        holder.Children.Select(child => child.Get<ItemSlot>()).FirstOrDefault(cell => cell is not null)
        ?? holder.PlaceTemplate(TemplatePath).Require<ItemSlot>().SetSize();

    /// <summary>Shows an item. With none, none of it, or an unknown one, the whole cell hides.</summary>
    public ItemSlot Show(GameItem? item)
    {
        Children parts = get();
        (parts.Icon.Color, parts.Check.Active, parts.SellMark.Active, parts.Name.Text) = (Color.White, false, false, "");
        if (item is not { Count: not 0 })
        {
            Node.Active = false;
            Log.Error("item is null");
            return this;
        }
        thisItem = item;
        Item? row = item.ItemId.GetConfigById<Item>();
        Node.Active = row is not null;
        if (row is null)
        {
            return this;
        }

        bool isPiece = item.ItemType.IsEquip();
        int star = isPiece ? item.Star : row.Stars;
        (parts.Name.Text, parts.Name.Color) = (row.Name, star.StarColor());
        parts.Icon.Sprite = ResourcesLoader.LoadItemImg(row.Id);
        parts.Icon.SetNativeSize();
        parts.Count.Text = item.Count >= 2 ? item.Count.NumShowChinese() : "";
        parts.Level.Text = $"+{item.StrengthLevel}";
        parts.Level.Node.Active = isPiece && item.StrengthLevel > 0;
        flashBg(star);
        return this;
    }

    /// <summary>Shows an amount of an item. A piece shown this way has no stars.</summary>
    public ItemSlot Show(int id, long count)
    {
        if (id.GetConfigById<Item>() is { } row)
        {
            return Show(new GameItem { ItemId = id, Count = count, ItemType = (ItemType)row.ItemType });
        }
        EngineLog.Error($"error item id -> {id}");
        return this;
    }

    /// <summary>Shows the item and count of a cell, "id#count".</summary>
    public ItemSlot Show(string cell)
    {
        var (id, amount) = cell.SplitAttribute();
        return Show(id, amount);
    }

    public ItemSlot SetCheck(bool shown) => Switch(get().Check, shown);

    /// <summary>Tells one of many selected cells from its neighbours, whose check marks touch it.</summary>
    public ItemSlot SetTick(bool shown) => Switch(Node.Child("tick"), shown);

    public ItemSlot SetEquipMark(bool shown) => Switch(get().TakeMark, shown);

    public ItemSlot SetUnknow(bool shown) => Switch(get().UnknownMark, shown);

    public ItemSlot SetItemImgShow(bool shown) => Switch(itemImg.Node, shown);

    public ItemSlot SetNameText(bool shown) => Switch(itemName.Node, shown);

    public ItemSlot ShowBg(bool shown)
    {
        get().Ground.Enabled = shown;
        return this;
    }

    public ItemSlot SetWhite() => Tint(Color.White);

    public ItemSlot SetYellow() => Tint(new Color(1, 0.922f, 0.016f));

    /// <summary>Darkens the icon of something already taken.</summary>
    public ItemSlot SetBlack() => Tint(blackColor);

    /// <summary>Makes the cell as large as its parent.</summary>
    public ItemSlot SetSize() => SetSize(Node.Parent?.Size ?? Node.Size);

    public ItemSlot SetSize(int width, int height) => SetSize(new Vector2(width, height));

    public ItemSlot SetSize(Vector2 size)
    {
        Node.Size = size;
        return this;
    }

    /// <summary>Makes a click describe the item last shown.</summary>
    public ItemSlot ClickEventOpenDialog()
    {
        Node.Btn(() =>
        {
            if (thisItem?.ItemId.GetConfigById<Item>() is { } row)
            {
                ExtentOfTips.Alert($"名称:{row.Name}\n{row.Explain}");
            }
        });
        return this;
    }

    /// <summary>Sets the frame of a star grade; grade 0 has none, and the two highest share one.</summary>
    public void flashBg(int star)
    {
        if (star is < 0 or > 5 || star == framedStar)
        {
            return;
        }
        framedStar = star;
        SrcAnimator frame = get().Frame;
        frame.Node.Active = star > 0;
        if (star > 0)
        {
            frame.SetClips(ResourcesLoader.LoadAtlas($"{bgImgRoot}{Math.Min(star + 1, 5)}"), 20, loop: true);
        }
    }

    Children get() => children ??= new Children(Node);

    ItemSlot Switch(Node part, bool shown)
    {
        part.Active = shown;
        return this;
    }

    ItemSlot Tint(Color color)
    {
        itemImg.Color = color;
        return this;
    }

    sealed class Children
    {
        public Children(Node cell)
        {
            (Ground, Icon, Frame) = (cell.Child<Image>("bg"), cell.Child<Image>("item"), cell.Child<SrcAnimator>("effect"));
            (Count, Name, Level) = (cell.Child<Label>("count"), cell.Child<Label>("name"), cell.Child<Label>("level"));
            (Check, SellMark, TakeMark, UnknownMark) = (cell.Child("check"), cell.Child("sellMark"), cell.Child("takeMark"), cell.Child("Unknow"));
            Check.Require<SrcAnimator>().SetClips(ResourcesLoader.LoadAtlas("effect_p/select"), 10, loop: true).setNativeSize();
            TakeMark.Active = false;
        }

        public Image Ground { get; }
        public Image Icon { get; }
        public SrcAnimator Frame { get; }
        public Label Count { get; }
        public Label Name { get; }
        public Label Level { get; }
        public Node Check { get; }
        public Node SellMark { get; }
        public Node TakeMark { get; }
        public Node UnknownMark { get; }
    }
}
