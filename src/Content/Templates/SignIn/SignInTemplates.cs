/*
 * Builds the sign-in dialog with a weekly and a newcomer page. Calendar makes both from the same
 * parts: one card from Day for each day up to SignInCalendar.Days, and a big reward card beside
 * them. The pages differ in their script, their reward, and the lamps that only the weekly one
 * has. They share one area, so the newcomer page starts hidden, to agree with the first tab.
 */
using Lanxiao.Content.Art.SignIn;
using Lanxiao.Logic.Screens.SignIn;
using static Lanxiao.Content.Templates.Vocabulary.Words;

namespace Lanxiao.Content.Templates.SignIn;

/// <summary>The sign-in panel with its two pages.</summary>
sealed class SignInTemplates : Studio
{
    const int DaysInRow = 4;
    const float Gap = 12;

    static readonly Box FirstDay = (40, 136, 150, 200);
    /// <summary>
    /// Fits the grid of days: four columns end at 40 + 4 * 150 + 3 * 12 = 676, one gap before 688,
    /// and two rows end at 548, as the card does.
    /// </summary>
    static readonly Box BigCard = (688, 136, 372, 412);

    public override IEnumerable<Recipe> Recipes() => [new Template("secondPage/sign/signPage", SignInPanel)];

    static Node SignInPanel() => Dialog(
            "signPage",
            1100,
            584,
            "每日签到",
            Tabs("btnGroup", (40, BelowTitle + 2, 400, 38), Tab("week", "周签到"), Tab("newcomer", "新手签")),
            Label("hint", (560, BelowTitle + 2, 500, 38), "两种签到每日各可领取一次，漏签不影响进度", Style.Note.Right),
            Calendar("weekSign", BigReward("五日灯礼", SignInStudio.Lanterns, columns: 3).With(Lamps())).Script<WeeklyPage>(),
            Calendar("newRole", BigReward("初入江湖礼", SignInStudio.Chest, columns: 4)).Script<SevenDayPage>().Hidden(),
            CloseButton())
        .Script<SignPage>();

    static Node Calendar(string name, Node bigReward) => Group(name).With(Enumerable.Range(1, SignInCalendar.Days).Select(Day)).With(bigReward);

    // The last day takes two places, and has a bough to fill the second.
    static Node Day(int day)
    {
        // Days count from 1 and the grid from 0, hence day - 1. Day 6 gives row 1, column 1, and
        // so x = 40 + 162 = 202 and y = 136 + 212 = 348.
        var (row, column) = Math.DivRem(day - 1, DaysInRow);
        bool isLast = day == SignInCalendar.Days;
        var (x, y) = (FirstDay.X + column * (FirstDay.Width + Gap), FirstDay.Y + row * (FirstDay.Height + Gap));
        // The last card is two widths and the gap between them, 312. If that is day 7, it starts
        // at 364 and ends at 676, flush with the row above.
        return PaperCard($"shopSlot{day}", (x, y, isLast ? 2 * FirstDay.Width + Gap : FirstDay.Width, FirstDay.Height))
            .Tappable()
            .With(isLast ? [Image("bough", SignInStudio.Bough).Filling(5)] : [])
            .With(
                Label("Day", (15, 10, 120, 34), "", Style.OnPaper.Brushed.Centred.Sized(26)),
                Cell("well", (19, 48, 112, 112)).Tinted(Palette.Muted),
                Row("Slot", (39, 56, CellSize, CellSize)),
                Label("Sign", (15, 164, 120, 28), "", Style.OnPaper.Sized(19).Centred.Bold),
                Seal("stamp", (104, 40, 34, 34), "签").Hidden(),
                Highlight("next").Filling(-4).Tinted(Palette.Amber).Hidden());
    }

    /// <summary>
    /// The state line and the "ready" group's button lie at the same height, so the group starts
    /// hidden and its button covers the line once shown. The grid's width counts a gap for every
    /// column, one more than needed, which makes sure that the wanted number fits.
    /// </summary>
    static Node BigReward(string name, Picture picture, int columns) => Card("BigReward", BigCard).Tappable().With(
        Image("picture", (4, 4, picture.Width, picture.Height), picture),
        Label("title", (20, 112, 332, 36), name, Style.Title.Sized(27).Outlined(Palette.Well)),
        Grid("items", Box.Around(BigCard.Width / 2, 256, columns * (CellSize + CellGap.X), 200), (CellSize, CellSize), CellGap)
            .Set<GridLayout>(grid => grid.Alignment = Alignment.Top),
        Label("state", (20, 364, 332, 38), "", Style.Term.Centred),
        Group("ready").Hidden().With(
            Highlight("edge"),
            Image("face", (96, 364, 180, 38), Decor.Button(Face.Primary)).With(Label("Text", "领取", Style.Body.Sized(19).Centred))));

    /// <summary>
    /// The group has the same offset and size as the picture in BigReward, so LampPlaces, used as
    /// centres here, fall on the right spots of that picture. Move one and the other must follow.
    /// </summary>
    static Node Lamps() => Group("layout", (4, 4, SignInStudio.Lanterns.Width, SignInStudio.Lanterns.Height)).With(
        SignInStudio.LampPlaces.Select(at => Icon("lamp", Box.Around((float)at.X, (float)at.Y, 44, 44), "etc_p/blue")));
}
