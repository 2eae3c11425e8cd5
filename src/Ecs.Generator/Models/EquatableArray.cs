/*
 * Wraps an array so that two wrappers are equal when they hold equal items in the same order.
 * Records that hold one, such as ContextModel, thereby get equality by content, where a plain
 * array would compare by reference.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;

namespace Ecs.Generator.Models
{
    /// <summary>
    /// An immutable array compared by its items, so that models holding lists stay equal across
    /// compilations and the incremental cache can skip unchanged work.
    /// </summary>
    internal readonly struct EquatableArray<T> : IEquatable<EquatableArray<T>>, IReadOnlyList<T>
        where T : IEquatable<T>
    {
        public static readonly EquatableArray<T> Empty = new EquatableArray<T>(Array.Empty<T>());

        /// <summary>
        /// Null in a default instance, which runs no constructor; the Items property turns that
        /// into an empty array, so default and Empty are equal.
        /// </summary>
        private readonly T[]? _items;

        /// <summary>
        /// Keeps the given array without copying it, so the caller must not change it afterwards.
        /// </summary>
        public EquatableArray(T[] items) => _items = items;

        /// <summary>
        /// Copies the sequence, which also runs a lazy query once, here.
        /// </summary>
        public EquatableArray(IEnumerable<T> items) => _items = items.ToArray();

        public int Count => Items.Length;

        public T this[int index] => Items[index];

        private T[] Items => _items ?? Array.Empty<T>();

        public bool Equals(EquatableArray<T> other)
        {
            var mine = Items;
            var theirs = other.Items;
            if (mine.Length != theirs.Length)
            {
                return false;
            }

            for (var i = 0; i < mine.Length; i++)
            {
                if (!EqualityComparer<T>.Default.Equals(mine[i], theirs[i]))
                {
                    return false;
                }
            }

            return true;
        }

        public override bool Equals(object? obj) => obj is EquatableArray<T> other && Equals(other);

        public override int GetHashCode()
        {
            var hash = 17;
            foreach (var item in Items)
            {
                // The order of items counts, as it does in Equals. One item with hash 5 gives 17 *
                // 31 + 5 = 532; overflow wraps around.
                hash = unchecked((hash * 31) + (item is null ? 0 : item.GetHashCode()));
            }

            return hash;
        }

        public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)Items).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    internal static class EquatableArray
    {
        public static EquatableArray<T> ToEquatableArray<T>(this IEnumerable<T> items)
            where T : IEquatable<T> => new EquatableArray<T>(items);
    }
}
