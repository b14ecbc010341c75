namespace Lanxiao.Engine.Scenes;

public sealed partial class Node
{
    /// <summary>
    /// Places a copy of this template or live node as the last child of <paramref name="parent"/>, with the same
    /// local values. The whole subtree is built first; its active nodes have woken when the call returns.
    /// </summary>
    public Node Place(Node parent)
    {
        Node copy = Copy();
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>A deep copy that hangs nowhere, with everything that is <see cref="StoredAttribute">stored</see>.</summary>
    public Node Copy()
    {
        var counterparts = new Dictionary<object, object>();
        var originals = new List<Component>();
        Node copy = CopyTree(counterparts, originals);
        foreach (Component original in originals)
        {
            foreach (var property in StoredAttribute.Of(original.GetType()))
            {
                property.SetValue(counterparts[original], Counterpart(property.GetValue(original)));
            }
        }
        return copy;

        object? Counterpart(object? value) => value switch
        {
            Node or Component => counterparts.GetValueOrDefault(value, value),
            List<Node> nodes => nodes.ConvertAll(node => (Node)Counterpart(node)!),
            List<int> numbers => numbers.ToList(),
            _ => value,
        };
    }

    Node CopyTree(Dictionary<object, object> counterparts, List<Component> originals)
    {
        var copy = new Node(Name)
        {
            activeSelf = activeSelf,
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            AnchoredPosition = AnchoredPosition,
            SizeDelta = SizeDelta,
            Scale = Scale,
            Rotation = Rotation,
        };
        counterparts[this] = copy;
        originals.AddRange(components);
        foreach (Component component in components)
        {
            counterparts[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
        }
        foreach (Node child in children)
        {
            child.CopyTree(counterparts, originals).SetParent(copy);
        }
        return copy;
    }
}
