using Engine;

namespace Main.EnemiesModule;

/// <summary>Broken-shield debris: its parts vanish one by one, then the debris removes itself.</summary>
public sealed class Clear_part_shield_system : Behaviour
{
    public List<SceneObject> _allpart = [];

    /// <summary>Seconds until the debris is gone.</summary>
    public float Timer;

    protected override void Update()
    {
        if (!(Timer > 0f))
        {
            sceneObject.Destroy();
            return;
        }

        Timer -= Time.deltaTime;
        HideWhenDue(0, 3f);
        HideWhenDue(1, 2f);
        HideWhenDue(2, 1f);
    }

    private void HideWhenDue(int part, float at)
    {
        if (Timer <= at && _allpart[part].activeSelf)
            _allpart[part].SetActive(false);
    }
}
