/*
 * Draws the estate page from the role's record: the buildings, the products of the selected one,
 * its upgrade panel and the stored products. LoadBuildInside sets curSelectBuildTp, which
 * ShowProduct and ShowUpgrade read, so it has to run before ShowUpgrade, as it does in ShowAll.
 * ShowBuildings and ShowProduct also attach the handlers that lead back into Select and Staff.
 * ShowStaff, ShowServants and MarkCosts only refresh rows that are already there, so they suit
 * slider moves and the tick of each second.
 */
namespace Lanxiao.Logic.Screens.Estate;

public sealed partial class DongFuPage
{
    static readonly Color UnbuiltTint = new(0.8f, 0.85f, 0.85f, 0.42f);
    static readonly Color LackingTint = UtilsExtend.HexToColor("FF6A55");

    Node ProductList => Node.Child("BuildInSide/listOfMaterial");

    /// <summary>Lists the products that a building has unlocked.</summary>
    public void LoadBuildInside(int type)
    {
        // Set before the rows are filled, because ShowProduct takes the slider's maximum from this
        // type.
        curSelectBuildTp = type;
        List<Create> products = Buildings.Products(type, Buildings.LevelOf(type));
        ProductList.Child("view/content").ShowRows(products, ShowProduct);
        Label note = ProductList.Child<Label>("empty");
        note.Node.Active = products.Count == 0;
        // Asking for products up to int.MaxValue lifts the level limit, which tells a building
        // that has yet to unlock its first product from one that has none at any level.
        note.Text = type == Buildings.Gatehouse ? "门房等级越高，可差遣的家丁越多"
            : Buildings.Products(type, int.MaxValue).Count > 0 ? "建成之后，即可差遣家丁生产"
            : "此处无需家丁劳作";
    }

    static void ShowStaff(Node entry, Create product)
    {
        int servants = Servants.On(product);
        // Set silently, because this also runs inside the slider's own Changed handler. It shows
        // the number granted, not the one wanted: with 10 servants, 9 in use and 3 of them here, a
        // wish for 6 gets 10 - 9 + 3 = 4.
        entry.Child<Slider>("PeopleRate").SetSilently(servants);
        entry.Child<Label>("People").Text = $"{servants}人";
        entry.Child<Label>("Speed").Text = $"产出:{servants}/{product.Times}秒 ";
    }

    /// <summary>
    /// The first match wins: an unmet prerequisite hides the gains, and a new product is named
    /// before the number of workers.
    /// </summary>
    static string Outlook(Build next) => Buildings.MissingPrerequisite(next) ?? next switch
    {
        { Type: Buildings.Gatehouse } => $"下一级可有家丁{next.Capacity}人",
        _ when next.Product.GetConfigById<Create>() is { } product => $"下一级可生产{product.BuildingName}",
        { Worker: > 0 } => $"下一级每项生产可派{next.Worker}人",
        _ => "升级所需材料",
    };

    void ShowAll()
    {
        ShowBuildings();
        LoadBuildInside(curSelectBuildTp);
        ShowUpgrade();
        ShowStorage();
    }

    void ShowBuildings()
    {
        BuildingList.ShowRows(buildIdName.Keys, (site, type) =>
        {
            int level = Buildings.LevelOf(type);
            site.Child<Label>("name").Text = buildIdName[type];
            site.Child<Label>("cnt").Text = $"Lv.{level}";
            site.Child<Image>("picture").Color = level > 0 ? Color.White : UnbuiltTint;
            site.Require<Toggle>().Changed = on =>
            {
                // The toggle that goes off reports too, and must not select its building.
                if (on)
                {
                    Select(type);
                }
            };
        });
        ShowServants();
    }

    void ShowServants()
    {
        Node.Child<Label>("PeopleNode/PeopleCount").Text = $"家丁数量: {Servants.Used}/{Servants.Total}";
        // Zip pairs by position, so the rows must stand in the key order in which ShowBuildings
        // filled them.
        foreach (var (site, type) in BuildingList.Children.Zip(buildIdName.Keys))
        {
            site.Child("servant").Active = Buildings.Products(type, Buildings.LevelOf(type)).Exists(product => Servants.On(product) > 0);
        }
    }

    void ShowProduct(Node entry, Create product)
    {
        entry.Child<Label>("Name").Text = product.BuildingName;
        entry.Child<Image>("icon").Sprite = ResourcesLoader.LoadItemImg(product.Id);
        entry.Child("Name/help").Active = product.ItemNeed.Count > 0;
        entry.Child("Name").Btn(product.ItemNeed.Count == 0 ? null : ShowMaterials);
        Slider slider = entry.Child<Slider>("PeopleRate");
        // Servants.Assign limits only by who is free, so this maximum is what holds one product to
        // the building's Worker number. It is 0 while the building is not built.
        slider.Max = Buildings.Current(curSelectBuildTp)?.Worker ?? 0;
        slider.Changed = wanted => Staff(entry, product, wanted);

        // At high levels the slider has more steps than pixels.
        entry.Child("fewer").Btn(() => slider.Value--, needAnimation: false);
        entry.Child("more").Btn(() => slider.Value++, needAnimation: false);
        ShowStaff(entry, product);

        void ShowMaterials() => TipsManager.GetInstance().ItemShowWindows(product.ItemNeed.GetItemList(), "需要下列材料生产该产品");
    }

    void ShowUpgrade()
    {
        Node panel = Node.Child("BuildLevelUp");
        Build? next = Buildings.Next(curSelectBuildTp);
        panel.Child<Label>("BuildName").Text = $"{buildIdName[curSelectBuildTp]} Lv.{Buildings.LevelOf(curSelectBuildTp)}";
        panel.Child<Label>("outlook").Text = next is null ? "" : Outlook(next);
        panel.Child("BuildRequire").ShowRows(
            next?.ItemNeed ?? [],
            (cell, cost) => cell.Require<ItemSlot>().Show(cost).ClickEventOpenDialog(),
            ResourcesLoader.getItemSlotPrefab());
        // Comes after ShowRows, since it colours the cells that are there.
        MarkCosts();
        panel.Child("complete").Active = next is null;
        panel.Child("Build").Active = next is not null;
        panel.Child("Build").Btn(next is null ? null : () => AskToUpgrade(next));
    }

    // The battle fills the bag all the while, so this is done every second.
    void MarkCosts()
    {
        foreach (ItemSlot cell in Node.Child("BuildLevelUp/BuildRequire").GetAllBelow<ItemSlot>())
        {
            // A cell without an item counts as covered and goes white.
            cell.count.Color = cell.thisItem is { } cost && !DataBase.CheckItemEnough(cost.ItemId, cost.Count) ? LackingTint : Color.White;
        }
    }

    /// <summary>
    /// Does nothing while the storage is hidden; the tab's handler and OnEnable call it again when
    /// it may have come into view.
    /// </summary>
    void ShowStorage()
    {
        if (Node.Child("MyStorage").ActiveInHierarchy)
        {
            storage.Show(DataBase.GetRoleData().Package.Values.Where(item => productMap.Contains(item.ItemId)));
        }
    }
}
