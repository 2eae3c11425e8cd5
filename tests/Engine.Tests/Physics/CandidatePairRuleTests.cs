using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>
/// Pairs that can never touch are kept out of the broad phase altogether; once the rule that kept a pair out stops
/// holding, the pair must be found at once, even between bodies that stand still and would never look for it.
/// </summary>
public class CandidatePairRuleTests
{
    public enum Rule
    {
        Joined,
        Ignoring,
        Trigger,
    }

    [Theory]
    [InlineData(Rule.Joined)]
    [InlineData(Rule.Ignoring)]
    [InlineData(Rule.Trigger)]
    public void Bodies_kept_apart_by_a_rule_touch_as_soon_as_it_no_longer_holds(Rule rule)
    {
        var scene = new PhysicsScene();
        var block = scene.Body("block", Vector3.Zero);
        block.isKinematic = true;
        var blockShape = block.sceneObject.AddBehaviour<BoxCollider>();
        // Overlapping the block by a fifth, and weightless, so only a contact with the block ever moves it.
        var box = scene.Body("box", new Vector3(0.8f, 0f, 0f));
        box.useGravity = false;
        box.isKinematic = true;
        var boxShape = box.sceneObject.AddBehaviour<BoxCollider>();
        var lift = KeepApart(rule, block, blockShape, box, boxShape);
        scene.Run(1);
        // Two bodies neither of which is dynamic make no pair; the box finds its pairs when it becomes dynamic, under the rule.
        box.isKinematic = false;

        scene.Run(20);
        var keptAt = box.transform.position;
        lift();
        scene.Run(20);

        Assert.True(Vector3.Distance(keptAt, new Vector3(0.8f, 0f, 0f)) < 0.01f, $"the rule did not keep the box where it was: {keptAt}");
        Assert.True(box.transform.position.X > 0.95f, $"the block never pushed the box out: {box.transform.position}");
    }

    private static Action KeepApart(Rule rule, Rigidbody block, BoxCollider blockShape, Rigidbody box, BoxCollider boxShape)
    {
        switch (rule)
        {
            case Rule.Joined:
                var hinge = box.sceneObject.AddBehaviour<HingeJoint>();
                hinge.connectedBody = block;
                hinge.axis = Vector3.UnitY;
                hinge.anchor = new Vector3(-0.8f, 0f, 0f);
                return () => hinge.enabled = false;
            case Rule.Ignoring:
                Engine.Physics.IgnoreCollision(blockShape, boxShape);
                return () => Engine.Physics.IgnoreCollision(blockShape, boxShape, false);
            default:
                blockShape.isTrigger = true;
                return () => blockShape.isTrigger = false;
        }
    }
}
