namespace ScriptAdapter;

/// <summary>Tells an editor to offer a property's values as a list. It has no effect on the running game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ComboxAttribute : Attribute;
