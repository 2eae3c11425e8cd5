using System;
using System.Collections.Generic;

namespace Ecs.Generator
{
    /// <summary>Names compared without regard to case, and by case only where they are otherwise equal, so the order is total.</summary>
    internal sealed class NameOrder : IComparer<string>
    {
        public static readonly NameOrder Instance = new NameOrder();

        private NameOrder()
        {
        }

        public int Compare(string? x, string? y)
        {
            var ignoringCase = StringComparer.OrdinalIgnoreCase.Compare(x, y);
            return ignoringCase != 0 ? ignoringCase : StringComparer.Ordinal.Compare(x, y);
        }
    }
}
