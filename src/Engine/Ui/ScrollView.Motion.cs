namespace Lanxiao.Engine.Ui;

public sealed partial class ScrollView
{
    const float TravelPerNotch = 90;
    const float SpeedKeptPerSecond = 0.135f;
    const float RestingSpeed = 8;

    // Rates are a second: what is left of the way shrinks by the factor e that often.
    const float SpringRate = 16;
    const float WheelRate = 24;
    const float SpeedSmoothingRate = 25;

    bool dragging;
    Vector2 grabbedAt;
    Vector2 travelWhenGrabbed;
    Vector2 lastTravel;
    Vector2 wheelTravelLeft;

    public bool Handles(PointerEventKind kind) => Enabled && Content is not null && kind switch
    {
        PointerEventKind.BeginDrag or PointerEventKind.Drag or PointerEventKind.EndDrag => true,
        PointerEventKind.Wheel => Range * Freedom != Vector2.Zero,
        _ => false,
    };

    void IPointerHandler.OnPointer(PointerEventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case PointerEventKind.BeginDrag:
                StopMovement();
                (dragging, grabbedAt) = (true, Viewport.ToLocal(pointer.PressPosition));
                travelWhenGrabbed = lastTravel = Travel;
                break;
            case PointerEventKind.Drag when dragging:
                Pull(travelWhenGrabbed + (Viewport.ToLocal(pointer.Position) - grabbedAt) * Flip);
                break;
            case PointerEventKind.EndDrag:
                dragging = false;
                break;
            case PointerEventKind.Wheel:
                TurnWheel(pointer.Delta);
                break;
        }
    }

    static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    // The further the content is pulled over an end, the less it follows.
    void Pull(Vector2 wanted)
    {
        Vector2 within = WithinRange(wanted);
        Vector2 beyond = Elastic ? (wanted - within) / 2 : Vector2.Zero;
        Travel = within + beyond / (Vector2.One + Vector2.Abs(beyond) / Vector2.Max(Viewport.Size, Vector2.One));
        Report();
    }

    void TurnWheel(Vector2 notches)
    {
        // Most mice have one wheel, so it also drives a list that runs sideways.
        Vector2 forwards = Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X - notches.Y, 0);
        Velocity = Vector2.Zero;
        wheelTravelLeft = (WithinRange(Travel + wheelTravelLeft + forwards * TravelPerNotch) - Travel) * Freedom;
    }

    void MeasureDragSpeed(float seconds)
    {
        Velocity = Vector2.Lerp(Velocity, (Travel - lastTravel) * Flip / seconds, Approach(SpeedSmoothingRate, seconds));
        lastTravel = Travel;
    }

    void Glide(float seconds)
    {
        Vector2 wheelStep = wheelTravelLeft.Length() < 1 ? wheelTravelLeft : wheelTravelLeft * Approach(WheelRate, seconds);
        wheelTravelLeft -= wheelStep;
        Vector2 travel = Travel + wheelStep + Velocity * Flip * seconds;
        Vector2 beyond = (travel - WithinRange(travel)) * Freedom;
        bool overAnEnd = beyond != Vector2.Zero;

        // Content that has shrunk, or was put out of range by code, does not spring from further than a pull could take it.
        bool springs = Elastic && beyond.Length() is >= 1 and var distance && distance < (Viewport.Size * Freedom).Length();
        Travel = travel - beyond * (springs ? Approach(SpringRate, seconds) : 1);
        Velocity *= overAnEnd ? 1 - Approach(2 * SpringRate, seconds) : MathF.Pow(SpeedKeptPerSecond, seconds);
        if (Velocity.Length() < RestingSpeed)
        {
            Velocity = Vector2.Zero;
        }
    }
}
