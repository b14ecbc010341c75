using Lanxiao.Engine.Drawing;

namespace Lanxiao.Content.Templates.Vocabulary;

static partial class Words
{
    const float KnobSize = 28;
    const float InputMargin = 14;

    /// <summary>A gauge whose child "val" is filled from the left. From 10 to 28 high.</summary>
    public static Node Bar(string name, Box box, Gauge gauge = Gauge.Amber, float amount = 0) =>
        Image(name, box, Decor.BarTrack).With(BarFill("val", gauge, amount));

    /// <summary>Adds a line of text over a bar.</summary>
    public static Node Captioned(this Node bar, string name = "Text", string text = "") =>
        bar.With(Label(name, text, Style.Count.Centred.Sized(Math.Clamp(bar.Size.Y - 8, 13, 16))).Filling(8, -4, 8, -4));

    /// <summary>A jewelled bar, 340 by 26, with the caption "Text". Behind "val", "down" trails a loss and "up" leads a gain.</summary>
    public static Node HealthBar(string name, Box box, Gauge gauge) => Image(name, box, Decor.BarTrack)
        .With(
            BarFill("down", Gauge.Ivory, 1).Tinted(Palette.GoldLight.Fade(0.6)),
            BarFill("up", Gauge.Ivory, 1).Tinted(Palette.Jade.Mix(Palette.Ivory, 0.6)),
            BarFill("val", gauge, 1),
            Image("leftFinial", Decor.BarFinial(gauge)).Pinned(Alignment.Left, -2, 0, 24, 24),
            Image("rightFinial", Decor.BarFinial(gauge)).Pinned(Alignment.Right, 2, 0, 24, 24))
        .Captioned();

    /// <summary>Runs from 0 to 1. About 32 high.</summary>
    public static Node Slider(string name, Box box, float value = 0)
    {
        Node knob = Image("knob", Decor.Knob).Pinned(Alignment.Left, 0, 0, KnobSize, KnobSize);
        Node track = Bar("track", default).Spanning(Alignment.Center, 0, height: 12, margin: KnobSize / 2).With(knob);
        return Group(name, box).Solid().With(track).Having(new Slider { FillNode = track.Part("val"), Handle = knob, Value = value });
    }

    /// <summary>A field with the children "Text" and "Placeholder", and a term in front if one is given. About 44 high.</summary>
    public static Node Input(string name, Box box, string placeholder = "", string term = "")
    {
        Node field = Recess(name, box);
        float left = InputMargin;
        if (term != "")
        {
            float divide = term.Length * Style.Term.Size + 2 * InputMargin;
            field.With(Label("term", (0, 0, divide, box.Height), term, Style.Term.Centred), Rule((divide, 6, 1, box.Height - 12)));
            left += divide;
        }
        Node hint = Label("Placeholder", placeholder, Style.Note.Sized(17).In(Palette.Muted.Fade(0.75))).Filling(left, 0, InputMargin, 0);
        Node text = Label("Text", "", Style.Body.Sized(18)).Filling(left, 0, InputMargin, 0).Literal().Unshrinking();
        return field.With(hint, text).Having(new InputField { TextLabel = text.Require<Label>(), Placeholder = hint.Require<Label>() });
    }

    /// <summary>Hides what is typed into an input.</summary>
    public static Node Masked(this Node input) => input.Set<InputField>(field => field.Masked = true);

    static Node BarFill(string name, Gauge gauge, float amount) => Image(name, Decor.BarFill(gauge))
        .Filling(3)
        .Set<Image>(image => (image.Fill, image.FillAmount) = (FillMode.Horizontal, amount));
}
