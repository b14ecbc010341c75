/*
 * Show and ShowBuffs only store what the bar should say, and Draw carries it to the nodes. Draw
 * sets the fills on every call, but the caption and buff chips only when they differ from those
 * last drawn. Its time must be on the scale of Clock.RealTime, which starts the slide.
 */
using System.Globalization;

namespace Lanxiao.Logic.Battle;

/// <summary>A life bar of the field, with its caption and its row of buffs. A loss leaves a trail, a gain is run up to.</summary>
sealed class HealthBar(Node node)
{
    static readonly TimeSpan SlideTime = TimeSpan.FromSeconds(1);

    readonly Image down = node.Child<Image>("down");
    readonly Image up = node.Child<Image>("up");
    readonly Image val = node.Child<Image>("val");
    readonly Label caption = node.Child<Label>("Text");
    readonly Node buffRow = node.Child("buffList");
    readonly List<string> buffs = [];
    readonly List<string> drawnBuffs = [];

    (float From, TimeSpan Start) slide;
    (string Name, float Rate) life;
    (string Name, float Rate) drawnLife;

    public Node Node => node;

    public void Show(float oldRate, float newRate, string name) => (slide, life) = ((oldRate, Clock.RealTime), (name, newRate));

    public void ShowBuffs(Role bearer, PlanTable.Buff? pill = null)
    {
        buffs.Clear();
        foreach (var (_, buff) in bearer.roleBuffList)
        {
            buffs.Add(buff.buffCnf.Name);
        }
        if (pill is not null)
        {
            buffs.Add(pill.Name);
        }
    }

    public void Draw(TimeSpan now)
    {
        down.FillAmount = float.Lerp(slide.From, life.Rate, (float)Math.Clamp((now - slide.Start) / SlideTime, 0, 1));
        up.FillAmount = life.Rate;
        // Needs the fill just set on down. From 0.8 to 0.5, val drops at once and down trails;
        // from 0.5 to 0.8, up jumps ahead and val climbs with down.
        val.FillAmount = Math.Min(down.FillAmount, life.Rate);
        if (drawnLife != life)
        {
            drawnLife = life;
            caption.Text = string.Create(CultureInfo.InvariantCulture, $"{life.Name}  {life.Rate * 100:0.0}%");
        }
        if (!drawnBuffs.SequenceEqual(buffs))
        {
            drawnBuffs.Clear();
            // Copied, since ShowBuffs refills the same list in place.
            drawnBuffs.AddRange(buffs);
            buffRow.ShowRows(buffs, (chip, name) => chip.Child<Label>("Text").Text = name);
        }
    }
}
