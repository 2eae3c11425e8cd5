/*
 * Forwards static input reads to the state of World.Current, looked up anew on each call, so
 * nothing is stored here. A touch index must be below touchCount, and an unknown button name
 * throws.
 */
namespace Engine;

/// <summary>The input of the world running on this thread.</summary>
public static class Input
{
    public static int touchCount => World.Current.input.touchCount;
    public static Touch GetTouch(int index) => World.Current.input.GetTouch(index);
    public static Vector2 pointerPosition => World.Current.input.pointerPosition;
    public static bool GetKey(KeyCode key) => World.Current.input.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => World.Current.input.GetKeyDown(key);
    public static bool GetButton(string name) => InputButtons.IsHeld(World.Current.input, name);
    public static bool GetButtonDown(string name) => InputButtons.WentDown(World.Current.input, name);
}
