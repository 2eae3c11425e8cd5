using Engine;

namespace Main.EnemiesModule;

/// <summary>The shield an enemy carries: it cracks with each hit and breaks into debris.</summary>
public sealed class ShieldViewer : EnemyGear
{
    /// <summary>Solid while the shield is carried.</summary>
    public Collider _meshcoll = null!;

    /// <summary>The two cracks, shown at health 2 and at health 1.</summary>
    public List<SceneObject> _Stripe = [];

    public MeshRenderer _MR = null!;

    /// <summary>The collider of a shield dropped whole.</summary>
    public Collider _coll = null!;

    public void Show_the_crack(int now_health)
    {
        if (now_health == 2)
            _Stripe[0].SetActive(true);
        else if (now_health == 1)
            _Stripe[1].SetActive(true);
    }

    public void ResetShield()
    {
        Log.Info("Обнулили");
        HideStripeWithShield(false);
        _coll.enabled = false;
        _meshcoll.enabled = true;
    }

    /// <summary>Hides both cracks; the shield itself is hidden too when <paramref name="do"/> is set.</summary>
    public void HideStripeWithShield(bool @do)
    {
        _Stripe[0].SetActive(false);
        _Stripe[1].SetActive(false);
        _MR.enabled = !@do;
    }
}
