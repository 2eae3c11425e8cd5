using Engine;

namespace Core.Services.GamePool;

/// <summary>Base of every scene object that the object pool hands out and takes back.</summary>
public class MonoBehAdv : Behaviour
{
}
