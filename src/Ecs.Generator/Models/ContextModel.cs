namespace Ecs.Generator.Models
{
    /// <summary>
    /// A context, the fully qualified name of its tag attribute, and its components in index order
    /// (the position in the array is the index).
    /// </summary>
    internal sealed record ContextModel(string Name, string TagAttribute, EquatableArray<ComponentModel> Components)
    {
        public string EntityType => Name + "Entity";

        public string ContextType => Name + "Context";

        public string MatcherType => Name + "Matcher";

        public string LookupType => Name + "ComponentsLookup";

        public string ContextsProperty => Naming.Escape(Naming.LowerFirst(Name));
    }
}
