using System.Collections;

namespace Lanxiao.Logic.Ui;

// The pooled images that fly to the HUD's counters or play over the battle. Idle ones are parked, not hidden.
public sealed partial class TopUI
{
    public const string FlyTemplate = "fly/fly";

    const int ImagesMadeAhead = 1000;
    const int MostIconsAFlight = 150;
    const int MostIconsInFlight = 900;
    const int ScatterRange = 350;
    const int CurvePoints = 150;

    /// <summary>Where idle images and texts are parked, far out of sight.</summary>
    public static readonly Vector2 rangeStore = new(5_000_000);

    static readonly Vector2 IconScale = new(0.6f);
    static readonly Queue<Image> flyImgList = [];
    static readonly Queue<Image> flyBatleImgList = [];

    /// <summary>The icons in flight.</summary>
    public static long maxCnt { get; private set; }

    Node flyContent => Node.Parent!.Child("flyContent");

    /// <summary>Scatters icons of an item from the middle of the screen and flies them to its counter, or to the bag.</summary>
    /// <param name="endInvoke">Runs once for each icon that arrives.</param>
    public void GoodsAnimation(int itemId, long count, Action? endInvoke = null)
    {
        if (itemId == DataBase.goldId)
        {
            count = Math.Max(count / (DataBase.GetRoleData().CurMap + 5), 1);
        }
        long icons = Math.Min(Math.Min(count, MostIconsAFlight), MostIconsInFlight - maxCnt);
        if (icons <= 0 || ResourcesLoader.LoadItemImg(itemId) is not { } sprite)
        {
            return;
        }
        Node target = itemId switch
        {
            DataBase.goldId => Node.Child("goldCnt/bg"),
            DataBase.diamondId => Node.Child("diamondCnt/bg"),
            _ => UIManager.instance.btnGroup.Child("roleBtn"),
        };
        for (int i = 0; i < icons; i++)
        {
            Fly(sprite, target.WorldRect.Center, endInvoke);
        }
    }

    /// <summary>Plays the level-up animation at a world position of the battle.</summary>
    public void LevelUpEffect(Vector2 position)
    {
        Image image = getFlyImage(gold: false);
        SrcAnimator animator = image.Node.TryFindComponent<SrcAnimator>();
        animator.Enabled = true;
        image.Node.Position = position;
        animator.SetClips(ResourcesLoader.LoadAtlas("effect_p/levelUp"), 20, loop: true).setNativeSize()
            .OnComplete(() => releaseFlyImage(image, gold: false), delete: true);
    }

    /// <param name="gold">True for the HUD's pool, false for the battle's.</param>
    public Image getFlyImage(bool gold)
    {
        Image image = Pool(gold).TryDequeue(out Image? idle) ? idle : NewFlyImage(gold);
        image.Node.Rotation = 0;
        return image;
    }

    /// <inheritdoc cref="getFlyImage"/>
    public void releaseFlyImage(Image image, bool gold)
    {
        image.Node.Get<SrcAnimator>()?.Enabled = false;
        image.Node.LocalPosition = rangeStore;
        Pool(gold).Enqueue(image);
    }

    protected override void OnStart() => StartTask(MakeImagesAhead());

    static Queue<Image> Pool(bool gold) => gold ? flyImgList : flyBatleImgList;

    IEnumerator MakeImagesAhead()
    {
        for (int i = 0; i < ImagesMadeAhead; i++)
        {
            flyImgList.Enqueue(NewFlyImage(gold: true));
            yield return null;
        }
    }

    Image NewFlyImage(bool gold)
    {
        Node parent = gold ? flyContent : BattleManager.instance!.hitTextPool;
        Node image = parent.PlaceTemplate(FlyTemplate);
        image.LocalPosition = rangeStore;
        return image.Require<Image>();
    }

    void Fly(Sprite sprite, Vector2 target, Action? endInvoke)
    {
        maxCnt++;
        Image image = getFlyImage(gold: true);
        image.Sprite = sprite;
        image.SetNativeSize();
        Node icon = image.Node;
        (icon.LocalPosition, icon.Scale) = (Vector2.Zero, IconScale);
        var scatter = new Vector2(UtilsExtend.RandomRange(-ScatterRange, ScatterRange), UtilsExtend.RandomRange(-ScatterRange, ScatterRange));
        icon.MoveLocalTo(scatter == Vector2.Zero ? Vector2.One : scatter, 1).OnComplete(() =>
            icon.MoveAlong(CurveTo(icon.Position, target), 1).OnComplete(() =>
            {
                releaseFlyImage(image, gold: true);
                maxCnt--;
                endInvoke?.Invoke();
            }));
    }

    // A curve of space, laid in the plane of the screen.
    static IEnumerable<Vector2> CurveTo(Vector2 start, Vector2 end) =>
        UtilsExtend.DrawCurve(new Vector3(start, 0), new Vector3(end, 0), CurvePoints).Select(point => point.AsVector2());
}
