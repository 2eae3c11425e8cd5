using System.Numerics;
using Engine;

/// <summary>
/// A hit-scan gun for trying out aiming: "Fire1" casts a ray from the centre of the view, at most every
/// <see cref="fireRate"/> seconds, and flashes a line from the muzzle to what it hit or to the end of its range.
/// </summary>
public sealed class RaycastDestinationSetter : Behaviour
{
    public float fireRate = 0.25f;
    public float weaponRange = 500f;
    public Transform? gunEnd;
    public Camera? fpsCam;
    /// <summary>Seconds the shot's line stays visible.</summary>
    public float shotDuration = 0.07f;
    public AudioSource? gunAudio;
    public LineRenderer? laserLine;
    public float nextFire;

    private static readonly Vector3 ViewCentre = new(0.5f, 0.5f, 0f);

    protected override void Start()
    {
        laserLine = GetBehaviour<LineRenderer>();
        gunAudio = GetBehaviour<AudioSource>();
        fpsCam = GetBehaviourInParent<Camera>();
    }

    protected override void Update()
    {
        if (!Input.GetButtonDown(InputButtons.Fire1) || Time.time <= nextFire)
            return;
        nextFire = Time.time + fireRate;
        PlayShotEffect();
        if (fpsCam is null || laserLine is null)
            return;
        var origin = fpsCam.ViewportToWorldPoint(ViewCentre);
        var direction = fpsCam.transform.forward;
        laserLine.positionCount = 2;
        laserLine.SetPosition(0, gunEnd?.position ?? origin);
        laserLine.SetPosition(1, Physics.Raycast(origin, direction, out var hit, weaponRange) ? hit.point : origin + direction * weaponRange);
    }

    private void PlayShotEffect()
    {
        gunAudio?.Play();
        if (laserLine is null)
            return;
        laserLine.enabled = true;
        Invoke(HideLine, shotDuration);
    }

    private void HideLine()
    {
        if (laserLine is not null)
            laserLine.enabled = false;
    }
}
