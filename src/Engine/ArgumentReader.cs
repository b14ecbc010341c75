/*
 * Hands out command line arguments from one queue: a caller loops on NextOption, tests Option, and
 * calls Value right after an option that takes one, because both take from the front and nothing
 * is ever put back.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lanxiao.Engine;

/// <summary>Walks a command line option by option.</summary>
public sealed class ArgumentReader(string[] args)
{
    readonly Queue<string> rest = new(args);

    public string? Option { get; private set; }

    [MemberNotNullWhen(true, nameof(Option))]
    public bool NextOption() => (Option = rest.TryDequeue(out string? next) ? next : null) is not null;

    /// <exception cref="StartupException">No value follows the option.</exception>
    public string Value() => rest.TryDequeue(out string? value) && value is not ("" or ['-', '-', ..])
        ? value
        : throw new StartupException($"The option {Option} needs a value.");

    public StartupException UnknownOption() => new($"There is no option \"{Option}\"; --help lists them.");
}
