namespace Lanxiao.Engine.Device;

/// <summary>A running clock that counts from the machine's start, and names that start where the machine tells it.</summary>
public interface IMachineBoot
{
    /// <summary>Names this start of the machine, so that a later run can tell whether the machine has started again since; null where unknown.</summary>
    string? BootId { get; }

    /// <summary>The clock's timestamp at which the machine started.</summary>
    long BootTimestamp { get; }
}
