namespace Lanxiao.Logic.Battle;

/// <summary>Floating numbers made of sprites, for a scene that supplies the sprites and the four templates among its children.</summary>
public sealed class FloatText : Component
{
    const int Paralysed = 1;
    const float Rise = 100;

    Node group = null!;
    Node img = null!;
    Node fuhao = null!;
    Node font = null!;

    public static FloatText? instance { get; private set; }

    // The digits 0 to 9 of a gain, a critical hit and any other hit.
    public Sprite[]? increaseImg { get; set; }
    public Sprite[]? criticalImg { get; set; }
    public Sprite[]? descImg { get; set; }

    // The two signs, and the words for a miss and for paralysis.
    public Sprite? incr { get; set; }
    public Sprite? desc { get; set; }
    public Sprite? miss { get; set; }
    public Sprite? mabi { get; set; }

    /// <summary>The value of a digit; −1 for any other character.</summary>
    public static int GetIndex(char character) => char.IsAsciiDigit(character) ? character - '0' : -1;

    public void NewCureFloat(long amount, Vector2 position) => Float(Number(incr, amount, increaseImg), position, 1.5f).Eased(Easing.Linear);

    public void NewDmgFloat(long amount, bool critical, Vector2 position) =>
        Float(amount == 0 ? [(font, miss)] : Number(desc, amount, critical ? criticalImg : descImg), position, 1.5f);

    public void SetStateText(int state, Vector2 position) => Float(state == Paralysed ? [(font, mabi)] : [], position, 2);

    protected override void OnAwake()
    {
        instance = this;
        Node.SetParent(Stage.Current.Persistent, keepWorldPlace: true);
    }

    protected override void OnStart() =>
        (group, img, fuhao, font) = (Node.Child("numberList"), Node.Child("img"), Node.Child("fuhao"), Node.Child("textSize"));

    (Node, Sprite?)[] Number(Sprite? sign, long amount, Sprite[]? digits) =>
        [(fuhao, sign), .. $"{amount}".Select(GetIndex).Where(digit => digit >= 0).Select(digit => (img, digits?[digit]))];

    Tween Float((Node Template, Sprite? Sprite)[] pieces, Vector2 position, float seconds)
    {
        Node text = group.Place(Node);
        try
        {
            foreach (var (template, sprite) in pieces)
            {
                Node piece = template.Place(text);
                (piece.Require<Image>().Sprite, piece.Active) = (sprite, true);
            }
        }
        catch
        {
            text.Destroy();
            throw;
        }
        (text.Position, text.Active) = (position, true);
        return text.MoveTo(position + new Vector2(0, Rise), seconds).OnComplete(text.Destroy);
    }
}
