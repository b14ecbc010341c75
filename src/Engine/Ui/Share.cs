namespace Lanxiao.Engine.Ui;

static class Share
{
    /// <summary>Into the range from 0 to 1; the quotient of 0 by 0 counts as 0.</summary>
    public static float Clamp(float share) => share > 0 ? MathF.Min(share, 1) : 0;
}
