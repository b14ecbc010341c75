/*
 * Draws the meridian chart and the card of the chosen meridian. FlashLayoutContent takes star
 * nodes from Reuse, enters them in slotNodeMap and places them; Redraw then calls DrawStar,
 * FlashLine and DrawCard. The map must therefore hold the current group before anything is
 * redrawn. Star and line nodes are pooled and serve one group after another, so each drawing step
 * sets all that differs between meridians.
 */
namespace Lanxiao.Logic.Screens.Exercise;

public sealed partial class RoleGiftPage
{
    const int CellsASide = 5;
    const int slotGapX = 40;

    static readonly Color grayColor = UtilsExtend.HexToColor("273858");
    static readonly Color Yellow = new(1, 0.92f, 0.016f);
    static readonly Color UnlitText = new(0.62f, 0.66f, 0.72f);

    /// <summary>The star of each meridian on the chart.</summary>
    Dictionary<int, Node> slotNodeMap = null!;

    List<Node> slotCollection = null!;
    List<Node> lineCollection = null!;

    Node giftLayout => Node.Child("GiftLayout");

    /// <summary>
    /// The shorter side is shared by five cells, each with one gap: a layout of 1000 by 800 gives
    /// (800 - 5 * 40) / 5 = 120.
    /// </summary>
    float sizeOfSlot => (MathF.Min(giftLayout.Size.X, giftLayout.Size.Y) - CellsASide * slotGapX) / CellsASide;

    static string LevelText(Pulse pulse) => $"{Meridians.LevelOf(pulse.Id)}/{pulse.Limit}";

    /// <summary>Shows so many copies of a template of the chart, making only those that the pool lacks.</summary>
    List<Node> Reuse(List<Node> pool, string template, int count)
    {
        while (pool.Count < count)
        {
            Node copy = giftLayout.Child(template).Place(giftLayout);
            // The pool's count is read before the copy is added, so the suffixes start at 1.
            copy.Name += pool.Count + 1;
            pool.Add(copy);
        }
        foreach (var (index, node) in pool.Index())
        {
            // Nodes beyond the count stay in the pool but are hidden, or stars of a larger group
            // would linger.
            node.Active = index < count;
        }
        return pool[..count];
    }

    void PlaceStar(Node star, Pulse pulse)
    {
        // Ranks holds the row, then the column, both counted from 1. With a size of 120, cell 1
        // has its centre at 60 and cell 2 at 60 + 160 = 220. The row's offset is negated so that
        // rows run downwards.
        var (row, column) = pulse.Ranks.SplitAttribute();
        float Offset(int cell) => sizeOfSlot / 2 + (cell - 1) * (sizeOfSlot + slotGapX);
        (star.Size, star.AnchoredPosition) = (new Vector2(sizeOfSlot), new Vector2(Offset(column), -Offset(row)));
        star.Child<Label>("Text").Text = pulse.Name;
    }

    void DrawStar(Pulse pulse)
    {
        Node star = slotNodeMap[pulse.Id];
        // A default meridian looks lit even at level 0.
        bool isLit = Meridians.LevelOf(pulse.Id) > 0 || pulse.Default;
        star.Require<Image>().Color = Meridians.IsFull(pulse) ? Yellow : isLit ? Color.White : Color.Gray;
        star.Child<Label>("Text").Color = isLit ? Color.White : UnlitText;
        star.Child<Label>("Level").Text = LevelText(pulse);
        star.Child("on").Active = pulse == chosen;
    }

    /// <summary>Joins each meridian to the one before it, where that is on the chart too.</summary>
    void FlashLine(List<Pulse> rows)
    {
        // A meridian without a premise, or with one in another group, finds no key here and gets
        // no line.
        List<Pulse> linked = rows.FindAll(pulse => slotNodeMap.ContainsKey(pulse.Premise));
        foreach (var (pulse, line) in linked.Zip(Reuse(lineCollection, "line", linked.Count)))
        {
            (Vector2 own, Vector2 premise) = (slotNodeMap[pulse.Id].LocalPosition, slotNodeMap[pulse.Premise].LocalPosition);
            (line.LocalPosition, line.Rotation) = ((own + premise) / 2, UtilsExtend.AngleByVector(own, premise));
            // Grey until the premise reaches its level, then white, and yellow once a point is
            // spent on this meridian.
            line.Require<Image>().Color = !Meridians.IsOpen(pulse) ? grayColor : Meridians.LevelOf(pulse.Id) > 0 ? Yellow : Color.White;
            // Keeps the lines beneath the stars they join.
            line.SendToBack();
        }
    }

    void DrawCard()
    {
        infoPage.Active = chosen is not null;
        Node.Child("hint").Active = chosen is null;
        if (chosen is null)
        {
            return;
        }
        Node card = infoPage.Child("info");
        card.Child<Label>("slot/name").Text = chosen.Name;
        card.Child<Label>("level/Value").Text = LevelText(chosen);
        card.Child<Label>("premise/Value").Text = chosen.Premise.GetConfigById<Pulse>() is { } premise
            ? $"{premise.Name} {Meridians.PremiseLevel}点".ColorText(Meridians.IsOpen(chosen) ? "white" : "red")
            : "无";
        // Adding to an empty Attribute gives the gain of a single point, whatever the meridian's
        // level.
        card.Child<Label>("attribute").Text = "每点增加属性:" + new Attribute().Add(chosen.Attribute).GetAttributeText("\t");
    }
}
