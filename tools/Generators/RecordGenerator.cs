using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Lanxiao.Generators;

/// <summary>Gives each class marked <c>[Record]</c> its three record operations, over its fields in declaration order.</summary>
[Generator]
public sealed class RecordGenerator : IIncrementalGenerator
{
    /// <summary>The mask holds 56 bits, one of which says that the record is present.</summary>
    const int MaxFields = 55;

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        IncrementalValuesProvider<(string Name, string Source)> records = context.SyntaxProvider.ForAttributeWithMetadataName(
            "Serializer.RecordAttribute",
            (_, _) => true,
            (marked, _) => (marked.TargetSymbol.ToDisplayString(), Source((INamedTypeSymbol)marked.TargetSymbol)));
        context.RegisterSourceOutput(records, (output, record) => output.AddSource(record.Name + ".g.cs", record.Source));
    }

    static string Source(INamedTypeSymbol record)
    {
        Field[] fields = [.. record.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic).Select(field => new Field(field))];
        if (fields.Length > MaxFields)
        {
            return $"#error {record.Name} has more than {MaxFields} fields";
        }
        string Lines(Func<Field, string> line) => string.Join("\n        ", fields.Select(line));
        return $$"""
            #nullable enable
            namespace {{record.ContainingNamespace}};

            partial class {{record.Name}} : global::Serializer.ISerializable
            {
                public void Serialize(global::Serializer.BinaryWriter writer)
                {
                    {{Lines(field => $"writer.Write{field.Operation}({field.Name});")}}
                }

                public void Deserialize(global::Serializer.BinaryReader reader)
                {
                    {{Lines(field => $"{field.Name} = reader.Read{field.Operation}({(field.StartsEmpty ? field.Name : "")});")}}
                }

                public void Detect(global::Serializer.BinaryWriter writer)
                {
                    {{Lines(field => $"writer.Detect({field.Name} {field.AbsentTest});")}}
                }
            {{(CanBeMade(record) ? $$"""

                // Before any record of this assembly is read.
            #pragma warning disable CA2255
                [global::System.Runtime.CompilerServices.ModuleInitializer]
                internal static void RegisterMaker() => global::Serializer.RecordMaker<{{record.Name}}>.New = static () => new {{record.Name}}();
            #pragma warning restore CA2255
            """ : "")}}
            }
            """;
    }

    static bool CanBeMade(INamedTypeSymbol record) =>
        !record.IsAbstract && !record.IsGenericType && record.ContainingType is null
        && record.InstanceConstructors.Any(constructor => constructor.Parameters.Length == 0 && constructor.DeclaredAccessibility == Accessibility.Public);

    sealed class Field
    {
        public Field(IFieldSymbol symbol)
        {
            ITypeSymbol[] elements = symbol.Type is INamedTypeSymbol { IsGenericType: true } container ? [.. container.TypeArguments] : [];
            (Kind Kind, string Type)[] slots = [.. elements.DefaultIfEmpty(symbol.Type).Select(type => (Kind.Of(type), FullName(type)))];
            Name = "this." + symbol.Name;
            Operation = string.Concat(slots.Select(slot => slot.Kind.Name)) + (elements.Length == 1 ? "List" : "") + Kind.TypeList(slots);
            AbsentTest = elements.Length > 0 ? "is not { Count: > 0 }" : slots[0].Kind == Kind.String ? "== \"\"" : "== default";
            StartsEmpty = elements.Length > 0 && symbol.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax()).Any(IsNewAndEmpty);
        }

        /// <summary>
        /// A list or map that each new record gets for itself, empty: reading fills it in place of another new one. One that
        /// might be shared, or hold anything, is never given to the reader, which empties what it is given.
        /// </summary>
        public bool StartsEmpty { get; }

        public string Name { get; }

        /// <summary>The field operation's name without "Write" or "Read".</summary>
        public string Operation { get; }

        public string AbsentTest { get; }

        static bool IsNewAndEmpty(SyntaxNode declaration) => (declaration as VariableDeclaratorSyntax)?.Initializer?.Value switch
        {
            CollectionExpressionSyntax collection => collection.Elements.Count == 0,
            BaseObjectCreationExpressionSyntax creation => creation.ArgumentList is not { Arguments.Count: > 0 } && creation.Initializer is null,
            _ => false,
        };

        static string FullName(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
    }
}
