using Microsoft.CodeAnalysis;

namespace Lanxiao.Generators;

/// <summary>One of the thirteen kinds of value in the record format. Its name makes up the names of the field operations.</summary>
sealed class Kind(string name, int leastBytes, SpecialType special = SpecialType.None, string? keyword = null, string? constraint = null)
{
    public static readonly Kind String = new("String", 1, SpecialType.System_String, "string");
    public static readonly Kind Enum = new("Enum", 4, constraint: "struct, System.Enum");
    public static readonly Kind Struct = new("Struct", 1, constraint: "class, ISerializable, new()");

    public static readonly Kind[] All =
    [
        new("Bool", 1, SpecialType.System_Boolean, "bool"),
        new("Byte", 1, SpecialType.System_Byte, "byte"),
        new("Int16", 2, SpecialType.System_Int16, "short"),
        new("UInt16", 2, SpecialType.System_UInt16, "ushort"),
        new("Int32", 4, SpecialType.System_Int32, "int"),
        new("UInt32", 4, SpecialType.System_UInt32, "uint"),
        new("Int64", 8, SpecialType.System_Int64, "long"),
        new("UInt64", 8, SpecialType.System_UInt64, "ulong"),
        new("Float32", 4, SpecialType.System_Single, "float"),
        new("Float64", 8, SpecialType.System_Double, "double"),
        String,
        Enum,
        Struct,
    ];

    public string Name => name;

    /// <summary>The size of the shortest encoding, which bounds the count that a given input can hold.</summary>
    public int LeastBytes => leastBytes;

    public bool IsGeneric => constraint is not null;

    /// <summary>A number whose encoding is its bytes in memory, on a machine of the same byte order.</summary>
    public bool IsFixedWidth => Special is not (SpecialType.None or SpecialType.System_String or SpecialType.System_Boolean);

    public bool CanBeMissing => this == String || this == Struct;

    SpecialType Special => special;

    /// <summary>Whatever is of no other kind is taken for a nested record, and the compiler objects if it is none.</summary>
    public static Kind Of(ITypeSymbol type) =>
        type.TypeKind == TypeKind.Enum ? Enum : All.FirstOrDefault(kind => !kind.IsGeneric && kind.Special == type.SpecialType) ?? Struct;

    /// <summary>The type of a value of this kind, where a generic kind stands for <paramref name="parameter"/>.</summary>
    public string Type(string parameter) => keyword ?? parameter;

    public string Constraint(string parameter) => IsGeneric ? $" where {parameter} : {constraint}" : "";

    public string Decode(string parameter) => IsGeneric ? $"read{name}<{parameter}>()" : $"read{name}()";

    /// <summary>As <see cref="Decode"/>, inside a loop that <see cref="BeforeLoop"/> has prepared.</summary>
    public string DecodeInLoop(string parameter) => this == Struct ? $"readStruct(make{parameter})" : Decode(parameter);

    /// <summary>Looks up the maker of records once for a whole list or map of them.</summary>
    public string BeforeLoop(string parameter) => this == Struct ? $"var make{parameter} = RecordMaker<{parameter}>.New;" : "";

    /// <summary>The angle brackets after an operation's name: those of the given types whose kinds are generic.</summary>
    public static string TypeList(params (Kind Kind, string Type)[] slots)
    {
        string types = string.Join(", ", slots.Where(slot => slot.Kind.IsGeneric).Select(slot => slot.Type));
        return types == "" ? "" : $"<{types}>";
    }
}
