/*
 * Turns component indices, or matchers of one component each, into a test that groups run on
 * entities. The static AllOf and AnyOf start a matcher, and the instance AnyOf and NoneOf derive a
 * new one from it. Arguments pass through SortedSet, after SingleIndices when they are matchers,
 * so each part is ascending and free of duplicates. Equality, hash and text form rely on that
 * order.
 */
using System.Text;

namespace Ecs;

/// <summary>
/// All-of / any-of / none-of test over component indices. Immutable: chaining AnyOf or NoneOf returns a new
/// matcher, so a cached single-component matcher can never be changed by a caller. Equal when the three index
/// sets are equal, whatever order they were given in.
/// </summary>
public sealed class Matcher<TEntity> : IAllOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    /// <summary>
    /// Computed once in the constructor, so the contents of the index arrays must not change
    /// afterwards.
    /// </summary>
    private readonly int _hash;

    /// <summary>
    /// Expects parts already sorted and without duplicates. They are kept without copying, so a
    /// derived matcher shares arrays with the one it came from.
    /// </summary>
    private Matcher(int[] allOfIndices, int[] anyOfIndices, int[] noneOfIndices, string[]? componentNames)
    {
        this.allOfIndices = allOfIndices;
        this.anyOfIndices = anyOfIndices;
        this.noneOfIndices = noneOfIndices;
        this.componentNames = componentNames;
        // One index may sit in several parts, so the union removes repeats: AllOf(3, 1).NoneOf(5,
        // 3) gives 1, 3, 5.
        indices = allOfIndices.Concat(anyOfIndices).Concat(noneOfIndices).Distinct().Order().ToArray();
        // Each part's hash seeds the next, so the part an index belongs to counts as well as its
        // value. HashCode is seeded randomly per process; don't persist the result.
        _hash = HashOf(allOfIndices, HashOf(anyOfIndices, HashOf(noneOfIndices, 17)));
    }

    public int[] indices { get; }

    public int[] allOfIndices { get; }

    public int[] anyOfIndices { get; }

    public int[] noneOfIndices { get; }

    /// <summary>Names for the text form only; indices without a name are shown as numbers.</summary>
    public string[]? componentNames { get; set; }

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) =>
        new Matcher<TEntity>(SortedSet(indices, "AllOf"), [], [], null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(SortedSet(SingleIndices(matchers, "AllOf"), "AllOf"), [], [], NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) =>
        new Matcher<TEntity>([], SortedSet(indices, "AnyOf"), [], null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>([], SortedSet(SingleIndices(matchers, "AnyOf"), "AnyOf"), [], NamesOf(matchers));

    /// <summary>
    /// Explicit because the class already has a static AnyOf with the same parameters; it is
    /// reached through IAllOfMatcher.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(allOfIndices, SortedSet(indices, "AnyOf"), noneOfIndices, componentNames);

    /// <summary>
    /// Names already held win; the arguments' names are used only when this matcher has none.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(allOfIndices, SortedSet(SingleIndices(matchers, "AnyOf"), "AnyOf"), noneOfIndices,
            componentNames ?? NamesOf(matchers));

    /// <summary>
    /// The new indices become the whole none-of part; they are not merged with an earlier one.
    /// </summary>
    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(allOfIndices, anyOfIndices, SortedSet(indices, "NoneOf"), componentNames);

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(allOfIndices, anyOfIndices, SortedSet(SingleIndices(matchers, "NoneOf"), "NoneOf"),
            componentNames ?? NamesOf(matchers));

    /// <summary>
    /// An empty part sets no condition. AllOf(1, 2).NoneOf(3) accepts an entity with components 1,
    /// 2 and 4 but rejects one with 1, 2 and 3. Group calls the Entity overload for matchers of
    /// this class, so both must give the same answer.
    /// </summary>
    public bool Matches(TEntity entity) =>
        (allOfIndices.Length == 0 || entity.HasComponents(allOfIndices))
        && (anyOfIndices.Length == 0 || entity.HasAnyComponent(anyOfIndices))
        && (noneOfIndices.Length == 0 || !entity.HasAnyComponent(noneOfIndices));

    /// <summary>The same test on the framework's own entity class, without interface calls.</summary>
    internal bool Matches(Entity entity) =>
        (allOfIndices.Length == 0 || entity.HasComponents(allOfIndices))
        && (anyOfIndices.Length == 0 || entity.HasAnyComponent(anyOfIndices))
        && (noneOfIndices.Length == 0 || !entity.HasAnyComponent(noneOfIndices));

    /// <summary>
    /// Comparing hashes first rejects most unequal matchers cheaply; the arrays then decide, since
    /// hashes can collide. Component names are ignored.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other._hash == _hash
        && other.allOfIndices.AsSpan().SequenceEqual(allOfIndices)
        && other.anyOfIndices.AsSpan().SequenceEqual(anyOfIndices)
        && other.noneOfIndices.AsSpan().SequenceEqual(noneOfIndices);

    public override int GetHashCode() => _hash;

    /// <summary>
    /// Empty parts are left out: without names, AllOf(2, 1).NoneOf(3) reads "AllOf(1,
    /// 2).NoneOf(3)".
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        AppendPart(text, "AllOf", allOfIndices);
        AppendPart(text, "AnyOf", anyOfIndices);
        AppendPart(text, "NoneOf", noneOfIndices);
        return text.ToString();
    }

    private void AppendPart(StringBuilder text, string name, int[] part)
    {
        if (part.Length == 0)
        {
            return;
        }

        // Text is present only if an earlier part was written, so the dot never leads.
        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(name).Append('(');
        for (var i = 0; i < part.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            var index = part[i];
            // Names are looked up by component index, not by position in the part; an index past
            // the end falls back to its number.
            if (componentNames != null && index < componentNames.Length)
            {
                text.Append(componentNames[index]);
            }
            else
            {
                text.Append(index);
            }
        }

        text.Append(')');
    }

    /// <summary>
    /// Returns a new array, so later writes to the caller's array don't reach the matcher: 3, 1, 3
    /// becomes 1, 3.
    /// </summary>
    private static int[] SortedSet(int[] indices, string part)
    {
        // An empty part means "no condition" inside a matcher, so an explicit empty call is
        // refused rather than silently ignored.
        if (indices.Length == 0)
        {
            throw new MatcherException("Cannot create " + part + "() without component indices!",
                "Pass at least one component index or matcher.");
        }

        foreach (var index in indices)
        {
            if (index < 0)
            {
                throw new MatcherException("Cannot create " + part + "() with the negative component index " + index + "!",
                    "Component indices come from the context's components lookup.");
            }
        }

        return indices.Distinct().Order().ToArray();
    }

    /// <summary>
    /// Keeps argument order and repeats, which SortedSet then removes; an empty list also passes
    /// through and is rejected there.
    /// </summary>
    private static int[] SingleIndices(IMatcher<TEntity>[] matchers, string part)
    {
        var indices = new int[matchers.Length];
        for (var i = 0; i < matchers.Length; i++)
        {
            if (matchers[i].indices.Length != 1)
            {
                throw new MatcherException("Cannot use " + matchers[i] + " in " + part + "()!\nIt looks at "
                    + matchers[i].indices.Length + " components.", "Only matchers of a single component can be combined.");
            }

            indices[i] = matchers[i].indices[0];
        }

        return indices;
    }

    /// <summary>
    /// The first names found serve all the matchers, as the array is indexed by component index.
    /// Null means the text form shows numbers.
    /// </summary>
    private static string[]? NamesOf(IMatcher<TEntity>[] matchers)
    {
        foreach (var matcher in matchers)
        {
            if (matcher is Matcher<TEntity> { componentNames: { } names })
            {
                return names;
            }
        }

        return null;
    }

    private static int HashOf(int[] part, int seed)
    {
        var hash = new HashCode();
        hash.Add(seed);
        hash.Add(part.Length);
        foreach (var index in part)
        {
            hash.Add(index);
        }

        return hash.ToHashCode();
    }
}
