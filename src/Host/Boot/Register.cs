using System.Runtime.CompilerServices;

namespace ScriptAdapter;

/// <summary>
/// What the engine is told about each new domain. The runtime itself lets logic derive from installed types and hand
/// over delegates; what remains is which components templates may hold, and how logic components are added and found.
/// </summary>
public static class Register
{
    public static void RegisterCrossBindingAdaptor(LogicDomain domain)
    {
        ComponentKinds.Allow(typeof(Register).Assembly);
        Node.Redirect = new HostedComponents(domain);
    }

    sealed class HostedComponents(LogicDomain domain) : IComponentRedirect
    {
        public bool Handles(Type type) => type.Assembly == domain.Assembly;

        // No constructor runs, and the node is active afterwards whatever it was before: screens rely on both.
        public Component Add(Node node, Type type)
        {
            var instance = (Component)RuntimeHelpers.GetUninitializedObject(type);
            node.Active = false;
            node.Add(new ScriptBehaviour()).Bind(domain, instance);
            node.Active = true;
            return instance;
        }

        // Only the exact class matches.
        public Component? Get(Node node, Type type)
        {
            foreach (Component component in node.Components)
            {
                if (component is not ScriptBehaviour host)
                {
                    continue;
                }
                if (host.Instance is null)
                {
                    host.Wake();
                }
                if (host.Instance?.GetType() == type)
                {
                    return host.Instance as Component;
                }
            }
            return null;
        }
    }
}
