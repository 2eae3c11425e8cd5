using Core.Ui.Base;
using Ecs;
using Engine;

namespace Core.SystemsGroup.DeveloperKeys;

/// <summary>
/// Developer shortcuts, read every frame while the game runs with its developer keys on: Space deletes all saved
/// data, 1 starts the level and returns to the main menu, 2 wins it, 3 loses it, and B names the buttons that
/// create no input. Off by default, as Space, the key a player presses most, would wipe their progress.
/// </summary>
public sealed class EditorInputSystem : IExecuteSystem
{
    public const string ButtonWithoutInputMessage = "У кнопки отсутствует вызов";

    /// <summary>The keys read here: the executable says that its scripted presses of them are ignored without developer keys.</summary>
    public static readonly IReadOnlyList<KeyCode> Keys = [KeyCode.Space, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.B];

    private readonly Contexts _contexts;

    public EditorInputSystem(Contexts contexts) => _contexts = contexts;

    public void Execute()
    {
        if (!World.Current.developerKeys)
        {
            return;
        }

        if (Engine.Input.GetKeyDown(KeyCode.Space))
        {
            Dbg.Log("THIS IS SPAAAAAAAACE!!!!! и очистка всех данных...", Color.Red);
            Preferences.DeleteAll();
        }

        var appState = _contexts.state.appStateEntity!;
        if (Engine.Input.GetKeyDown(KeyCode.Alpha1))
        {
            appState.transitionGame = true;
            appState.transitionMainMenu = true;
        }

        if (Engine.Input.GetKeyDown(KeyCode.B))
        {
            LogButtonsWithoutInput();
        }

        if (Engine.Input.GetKeyDown(KeyCode.Alpha2))
        {
            appState.transitionVictory = true;
        }

        if (Engine.Input.GetKeyDown(KeyCode.Alpha3))
        {
            appState.transitionDefeat = true;
        }
    }

    private static void LogButtonsWithoutInput()
    {
        foreach (var button in World.Current.FindBehaviours<UiButton>())
        {
            if (button.Index == 0)
            {
                Log.Error(ButtonWithoutInputMessage);
            }
        }
    }
}
