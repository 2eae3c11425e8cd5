using System.Numerics;
using Engine;
using Main.CameraModule;

namespace Content;

/// <summary>
/// The scene's camera group at the firing spot: the rig's pivot at eye height, its look target, the main
/// camera and, under the camera, the mount of the bow in the lower right of the first-person view.
/// </summary>
public static class CameraGroupObject
{
    // At the archer's eyes, a little to the right and ahead of the head, so the first-person view is clear of it.
    public static readonly Vector3 Pivot = new(0.3f, 1.85f, 0.3f);

    public static CamerasGroupView Build(World world)
    {
        var group = new SceneObject("CamerasGroup", world);
        group.transform.position = Pivot;
        var cameraObject = group.CreateChild("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddBehaviour<Camera>();
        // The third-person view's, the rig's widest: it starts there.
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.1f;
        var target = group.CreateChild("LookTarget");
        var bowPosition = cameraObject.CreateChild("BowPosition");
        // Low and to the right, canted. Drawn, the bow turns its arrow onto the crosshair's point by itself; at
        // rest it points as it would at about 30 m, so drawing starts with little swing. High enough that its
        // arrow clears the wall's top towards enemies a few steps behind the gate.
        bowPosition.transform.localPosition = new Vector3(0.32f, -0.3f, 0.95f);
        bowPosition.transform.localRotation = Rotation.Euler(-1.5f, -0.6f, -12f);

        // Third person: far enough behind and above the archer, looking down enough, that the field from the
        // wall to the far end fills the view through a narrow lens and the enemies on it are large; over his
        // right shoulder, so he stands aside of the lanes' fork, the near barrel and the gate, and the middle of
        // the view is where the cross will be at 30 m.
        var rig = group.AddBehaviour<TestCamera>();
        rig.cameraTransform = cameraObject.transform;
        rig.target = target.transform;
        rig.offsetTarget = 10f;
        rig.offsetCamera = 8f;
        rig.shoulderOffset = new Vector2(1.6f, 0.4f);
        rig.shoulderLookDistance = 30f;
        rig.startAngle = new Vector2(-14f, 0f);
        rig.horizontalRange = new Vector2(-60f, 60f);
        rig.verticalRange = new Vector2(-35f, 30f);

        var view = group.AddBehaviour<CamerasGroupView>();
        view.bowPosition = bowPosition.transform;
        view.camera = camera;
        return view;
    }
}
