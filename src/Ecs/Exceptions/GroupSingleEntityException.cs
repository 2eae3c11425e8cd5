/*
 * Thrown by Group.GetSingleEntity when the group holds more than one entity; an empty group
 * returns null instead.
 */
namespace Ecs;

public sealed class GroupSingleEntityException : EcsException
{
    public GroupSingleEntityException(object group, int count)
        : base("Cannot get the single entity from " + group + "!\nThe group holds " + count + " entities.",
            "Make sure that at most one entity matches the group, e.g. by keeping the component unique.")
    {
    }
}
