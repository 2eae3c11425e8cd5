using Core.Services.GamePool;

namespace Main.EnemiesModule;

/// <summary>The pooled pop-up shown where a headshot landed.</summary>
public class HeadshotMessage : MonoBehAdv
{
}
