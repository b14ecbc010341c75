namespace Lanxiao.Logic.Battle;

/// <summary>The hit texts and skill names that rise over the field for a second. Idle labels are parked for reuse.</summary>
public sealed class FloatingTexts(Node pool)
{
    public const string HitTemplate = "fly/bloodHit";
    public const string SkillTemplate = "fly/skillText";

    const int MostHitTexts = 101;

    // A hit text grows to this many times its first size. It is set at its last size and scaled down, so that it stays sharp.
    const float normalSize = 2;
    const float criticalSize = 3;
    const float FirstFontSize = 11;

    const float FadingShare = 0.25f;

    static readonly TimeSpan textFloatTimeDuration = TimeSpan.FromSeconds(1);
    static readonly Vector2 HitRise = new(0, 80);
    static readonly Vector2 SkillRise = new(20, 70);
    static readonly Color LightOutline = Color.FromRgb(0xF1EBDB);
    static readonly Color DarkOutline = Color.FromRgb(0x16171B);

    /// <summary>Hit texts take turns at these distances from their combatant, so that several at once can be told apart.</summary>
    static readonly Vector2[] Lanes = [new(0, 0), new(-34, 16), new(32, -14), new(-20, -22), new(26, 22)];

    readonly Queue<Label> hitEffectTxt = [];
    readonly Queue<Label> skillNameQueue = [];

    // All last equally long, so the oldest ends first.
    readonly Queue<Flight> flights = [];

    int hittextCnt;
    int lane;

    public bool HasRoomForHit => hittextCnt < MostHitTexts;

    public void ShowHit(string text, Color color, Vector2 position, bool critical)
    {
        float size = critical ? criticalSize : normalSize;
        Label label = Take(hitEffectTxt, HitTemplate, text, color);
        label.FontSize = FirstFontSize * size;
        hittextCnt++;
        lane = (lane + 1) % Lanes.Length;
        Launch(new Flight(label, hitEffectTxt, pool.ToLocal(position) + Lanes[lane], HitRise, 1 / size, Clock.RealTime));
    }

    public void ShowSkillName(string name, Color color, Vector2 position, bool leftwards)
    {
        Vector2 rise = leftwards ? SkillRise with { X = -SkillRise.X } : SkillRise;
        Launch(new Flight(Take(skillNameQueue, SkillTemplate, name, color), skillNameQueue, pool.ToLocal(position), rise, 1, Clock.RealTime));
    }

    public void Draw(TimeSpan now)
    {
        while (flights.TryPeek(out Flight oldest) && now - oldest.Start >= textFloatTimeDuration)
        {
            flights.Dequeue();
            oldest.Label.Node.LocalPosition = TopUI.rangeStore;
            oldest.Home.Enqueue(oldest.Label);
            hittextCnt -= oldest.Home == hitEffectTxt ? 1 : 0;
        }
        foreach (Flight flight in flights)
        {
            flight.Draw(now);
        }
    }

    void Launch(Flight flight)
    {
        flights.Enqueue(flight);
        flight.Draw(flight.Start);
    }

    Label Take(Queue<Label> parked, string template, string text, Color color)
    {
        Label label = parked.TryDequeue(out Label? idle) ? idle : pool.PlaceTemplate(template).Require<Label>();

        // Green is most of a colour's brightness.
        (label.Text, label.Color, label.OutlineColor) = (text, color, color.G > 0.5f ? DarkOutline : LightOutline);
        label.Node.BringToFront();
        return label;
    }

    readonly record struct Flight(Label Label, Queue<Label> Home, Vector2 From, Vector2 Rise, float FirstScale, TimeSpan Start)
    {
        /// <summary>It grows for the first half of its time, and fades at the end.</summary>
        public void Draw(TimeSpan now)
        {
            float share = (float)Math.Max((now - Start) / textFloatTimeDuration, 0);
            Label.Node.AnchoredPosition = From + Rise * Easing.OutQuad.At(share);
            Label.Node.Scale = new Vector2(float.Lerp(FirstScale, 1, Easing.OutQuad.At(Math.Min(2 * share, 1))));
            Label.Color = Label.Color.WithAlpha(Math.Min((1 - share) / FadingShare, 1));
        }
    }
}
