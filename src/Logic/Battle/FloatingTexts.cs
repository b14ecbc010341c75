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

    /// <summary>
    /// The places that a hit text may start from, around its combatant, best first. It takes the first where it
    /// covers no text in flight for all of its flight; where none is free, as in a thick crowd, it is not shown.
    /// </summary>
    static readonly Vector2[] Lanes =
        [new(0, 0), new(-58, -34), new(58, -34), new(-58, 34), new(58, 34), new(0, -68), new(-116, 0), new(116, 0)];

    /// <summary>The moments of a flight at which it is checked against the others.</summary>
    const int Checks = 8;

    readonly Queue<Label> hitEffectTxt = [];
    readonly Queue<Label> skillNameQueue = [];

    // All last equally long, so the oldest ends first.
    readonly Queue<Flight> flights = [];

    // Texts that stay over the field, such as the names over figures, which hit texts keep clear of.
    readonly HashSet<Label> fixedTexts = [];

    int hittextCnt;

    public bool HasRoomForHit => hittextCnt < MostHitTexts;

    public void ShowHit(string text, Color color, Vector2 position, bool critical)
    {
        float size = critical ? criticalSize : normalSize;
        Label label = Take(hitEffectTxt, HitTemplate, text, color);
        label.FontSize = FirstFontSize * size;
        var flight = new Flight(label, hitEffectTxt, pool.ToLocal(position), HitRise, 1 / size, Clock.RealTime, label.ContentSize);
        Rect[] names = [.. fixedTexts.Where(fixedText => fixedText is { IsRunning: true, Text: not "" }).Select(BoundsOf)];
        if (Lanes.Select(lane => flight with { From = flight.From + lane }).FirstOrDefault(lane => IsClear(lane, names)) is { Label: not null } clear)
        {
            hittextCnt++;
            Launch(clear);
        }
        else
        {
            Park(label, hitEffectTxt);
        }
    }

    /// <summary>Keeps hit texts clear of a label while it shows; any number of calls for one label count once.</summary>
    public void KeepClearOf(Label label) => fixedTexts.Add(label);

    public void ShowSkillName(string name, Color color, Vector2 position, bool leftwards)
    {
        Vector2 rise = leftwards ? SkillRise with { X = -SkillRise.X } : SkillRise;
        Label label = Take(skillNameQueue, SkillTemplate, name, color);
        Launch(new Flight(label, skillNameQueue, pool.ToLocal(position), rise, 1, Clock.RealTime, label.ContentSize));
    }

    public void Draw(TimeSpan now)
    {
        while (flights.TryPeek(out Flight oldest) && now - oldest.Start >= textFloatTimeDuration)
        {
            flights.Dequeue();
            Park(oldest.Label, oldest.Home);
            hittextCnt -= oldest.Home == hitEffectTxt ? 1 : 0;
        }
        foreach (Flight flight in flights)
        {
            flight.Draw(now);
        }
    }

    static void Park(Label label, Queue<Label> home)
    {
        label.Node.LocalPosition = TopUI.rangeStore;
        home.Enqueue(label);
    }

    // The new flight is checked at its full size throughout, so that it keeps clear of the others as they grow.
    bool IsClear(Flight flight, Rect[] fixedBounds) => Enumerable.Range(0, Checks + 1)
        .Select(check => flight.Start + (textFloatTimeDuration * check / Checks))
        .All(at => flight.Bounds(at) is { } bounds
            && !Array.Exists(fixedBounds, bounds.Overlaps)
            && !flights.Any(other => other.Bounds(at) is { } taken && taken.Overlaps(bounds)));

    // The text itself, which is narrower than its node, in the pool's space.
    Rect BoundsOf(Label label)
    {
        Rect node = label.Node.WorldRect;
        Vector2 size = label.ContentSize * (node.Size.X / Math.Max(label.Node.Size.X, 1));
        return new Rect(pool.ToLocal(node.Center) - (size / 2), size);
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

    /// <param name="Room">The size of the text at its full size.</param>
    readonly record struct Flight(Label Label, Queue<Label> Home, Vector2 From, Vector2 Rise, float FirstScale, TimeSpan Start, Vector2 Room)
    {
        /// <summary>Where the text is at a moment, at its full size; null before or after its flight.</summary>
        public Rect? Bounds(TimeSpan at) => at >= Start && at - Start <= textFloatTimeDuration
            ? new Rect(Centre(Share(at)) - (Room / 2), Room)
            : null;

        /// <summary>It grows for the first half of its time, and fades at the end.</summary>
        public void Draw(TimeSpan now)
        {
            float share = Share(now);
            Label.Node.AnchoredPosition = Centre(share);
            Label.Node.Scale = new Vector2(float.Lerp(FirstScale, 1, Easing.OutQuad.At(Math.Min(2 * share, 1))));
            Label.Color = Label.Color.WithAlpha(Math.Min((1 - share) / FadingShare, 1));
        }

        float Share(TimeSpan at) => (float)Math.Max((at - Start) / textFloatTimeDuration, 0);

        Vector2 Centre(float share) => From + (Rise * Easing.OutQuad.At(share));
    }
}
