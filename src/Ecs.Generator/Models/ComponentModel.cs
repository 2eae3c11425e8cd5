namespace Ecs.Generator.Models
{
    /// <summary>
    /// One component kind of a context as the generator sees it. <see cref="ListenerInterface"/> is set only
    /// on the generated listener-list components, which get the listener registration accessors. A component that
    /// <see cref="ReplacesInPlace"/> has its replace accessor write into the installed object.
    /// </summary>
    internal sealed record ComponentModel(
        string FullName,
        string TypeName,
        string Name,
        EquatableArray<FieldModel> Fields,
        string FlagPrefix,
        bool IsUnique,
        EventModel? Event,
        CleanupModel? Cleanup,
        string? ListenerInterface,
        bool ReplacesInPlace)
    {
        public bool IsFlag => Fields.Count == 0;

        /// <summary>The name with a lower-case first letter, as used by the read accessor.</summary>
        public string LowerName => Naming.LowerFirst(Name);

        /// <summary>The bool accessor of a flag, such as <c>isStaticCurrentGame</c>.</summary>
        public string FlagProperty => FlagPrefix + Name;
    }
}
