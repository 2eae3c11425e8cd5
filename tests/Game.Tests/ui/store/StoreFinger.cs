using System.Numerics;
using Content;
using Core.Ui.Screens;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.Ui.Store;

/// <summary>A scripted finger in the store: taps what it sees and swipes across the pages.</summary>
public sealed class StoreFinger(GameTestWorld game)
{
    /// <summary>Frames enough for the camera to come to rest on a page.</summary>
    public const int GlideFrames = 120;

    public UiStoreScreen screen => game.world.FindBehaviours<UiStoreScreen>(includeInactive: true).Single();

    public Vector3 camera => screen._camera.position;

    public void Tap(SceneObject element)
    {
        game.input.TouchDown(ScreenPoint.Of(element));
        game.RunFrames(1);
        game.input.TouchUp();
        game.RunFrames(1);
    }

    public void Tap(string name) => Tap(Find(name));

    /// <summary>Drags the finger across the lower part of the screen, where nothing is pressed.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        game.input.TouchDown(from);
        game.RunFrames(1);
        game.input.TouchMove((from + to) / 2f);
        game.RunFrames(1);
        game.input.TouchMove(to);
        game.RunFrames(1);
        game.input.TouchUp();
        game.RunFrames(1);
    }

    /// <summary>A finger moved to the left brings in the page on the right.</summary>
    public void SwipeToPageTwo() => Swipe(new Vector2(1000f, 110f), new Vector2(300f, 110f));

    public void SwipeToPageOne() => Swipe(new Vector2(300f, 110f), new Vector2(1000f, 110f));

    public void OpenStore() => Tap(MainMenuLayout.StoreButtonName);

    public SceneObject Find(string name) =>
        game.world.FindBehaviours<UiRect>(includeInactive: true).First(r => r.name == name).sceneObject;

    public Vector3 PagePosition(int page) => (page == 1 ? screen.screenOneTransform : screen.screenTwoTransform).position;

    public (bool one, bool two) dots => (screen.dotObject1.activeSelf, screen.dotObject2.activeSelf);
}
