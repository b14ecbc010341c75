namespace Lanxiao.Logic.Battle;

/// <summary>One stay of a pooled combatant on the field. Whatever arrives later holds this, so that it cannot reach the next one.</summary>
readonly struct Appearance(Role role)
{
    readonly int number = role.Appearances;

    /// <summary>The combatant, alive or dying; null once its object is back in the pool or serves another.</summary>
    public Role? Role => role?.Appearances == number ? role : null;
}
