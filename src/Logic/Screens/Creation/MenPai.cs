/*
 * Leads the player through the introduction to a sect and hands that sect to NamePage. OnAwake
 * wires the buttons and fills the list, and Turn flips the pages. A click on a listed cell runs
 * Select, which remembers the sect and its cell for ConfirmSect. The two hidden sects bypass that
 * choice: OfferHiddenSect opens the name page once the player agrees, and leaves the selection
 * alone.
 */
using Sect = PlanTable.MenPai;

namespace Lanxiao.Logic.Screens.Creation;

/// <summary>Character creation: two pages of introduction, the choice of a sect by its manual, and the name.</summary>
public sealed partial class MenPai : Component
{
    const int ListedSects = 8;
    /// <summary>
    /// This id and the next lie beyond ListedSects, so the list never shows them and only their
    /// hidden buttons offer them.
    /// </summary>
    const int ShaolinId = 9;
    const int BeggarsId = 10;

    /// <summary>The sect whose manual hides the way to Shaolin.</summary>
    const int ZenFistId = 8;

    static readonly Color UnchosenTint = new(0.66f, 0.66f, 0.66f);

    AudioSource voice = null!;
    Sect? selected;
    /// <summary>
    /// The background of the chosen cell, kept so that the next choice can dim it.
    /// </summary>
    Image? selectedCell;

    Node PageThree => Node.Child("pageThree");

    protected override void OnAwake()
    {
        voice = UIManager.GetAudioSource();
        Node pageOne = Node.Child("pageOne"), pageTwo = Node.Child("pageTwo");
        pageOne.Btn(() => Turn(pageOne, pageTwo), needAnimation: false);
        pageOne.Child("headImg/jitui").Btn(() => OfferHiddenSect(BeggarsId));
        pageTwo.Child("headImg").Btn(() => ExtentOfTips.Alert("你这是要做甚？？为什么打为师啊？"));
        pageTwo.Child("headImg/book").Btn(() => Turn(pageTwo, PageThree));
        PageThree.Child("listOfBook").ShowRows(Enumerable.Range(1, ListedSects).Select(SectOf), FillCell);
        PageThree.Child("bookSelect/shaolin").Btn(() => OfferHiddenSect(ShaolinId));
        PageThree.Child("yes").Btn(ConfirmSect);
    }

    /// <summary>
    /// The table must hold ids 1 to 10, since no caller checks for null.
    /// </summary>
    static Sect SectOf(int id) => id.GetConfigById<Sect>()!;

    static void Turn(Node from, Node to) => (from.Active, to.Active) = (false, true);

    static Sprite? Manual(string name) => ResourcesLoader.LoadAtlasSprite("item_p/item", name);

    static string Describe(Skill skill) => $"{skill.Name.ColorText("yellow")} \n {skill.Explain}\n";

    void Select(Sect sect, Image cell)
    {
        // Dims the old cell before the new one is lit. In the other order, a second click on the
        // same cell would leave it dimmed.
        selectedCell?.Color = UnchosenTint;
        (selected, selectedCell, cell.Color) = (sect, cell, Color.White);
        PlayVoice(sect);
        ShowDetails(sect);
    }

    void ConfirmSect()
    {
        if (selected is null)
        {
            ExtentOfTips.Fly("你还没有选秘籍呢");
            return;
        }
        NamePage(selected);
    }

    void OfferHiddenSect(int id)
    {
        Sect sect = SectOf(id);
        PlayVoice(sect);
        ExtentOfTips.Confirm($"{sect.Info}\n(选择加入{sect.Name})", () => NamePage(sect));
    }

    void PlayVoice(Sect sect)
    {
        // The clip is looked up by the sect's name, so a sect renamed in the table needs its clip
        // renamed too.
        voice.Clip = ResourcesLoader.Load<AudioClip>("voice_p/roleSelect/" + sect.Name);
        voice.Play();
    }

    void FillCell(Node cell, Sect sect)
    {
        Image ground = cell.Require<Image>();
        ground.Color = UnchosenTint;
        cell.Child<Image>("book").Sprite = Manual(sect.Icon);
        cell.Child<Label>("Text").Text = sect.Name;
        cell.Btn(() => Select(sect, ground));
    }

    void ShowDetails(Sect sect)
    {
        PageThree.Child("prompt").Active = false;
        PageThree.Child<Label>("sectName/Text").Text = sect.Name;
        PageThree.Child<Label>("bookDesc").Text = sect.Info;
        // Skill ids without a row are left out of the description.
        PageThree.Child<Label>("attributeContent/bookInfo").Text =
            string.Concat(sect.Skill.Select(id => id.GetConfigById<Skill>()).OfType<Skill>().Select(Describe));
        PageThree.Child<Image>("hero").Sprite = ResourcesLoader.LoadFigure(sect.Head);
        PageThree.Child<Image>("bookSelect").Sprite = Manual(sect.Secret);
        PageThree.Child("bookSelect").Active = PageThree.Child("attributeContent").Active = true;
        // Set at each choice, so the way to Shaolin disappears again when another manual is
        // picked.
        PageThree.Child("bookSelect/shaolin").Active = sect.Id == ZenFistId;
    }
}
