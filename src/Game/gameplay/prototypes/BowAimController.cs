using System.Numerics;
using Engine;

namespace NotUseThis;

/// <summary>
/// Tries out a ballistic shot: draws the arc of a launch at <see cref="speed"/> and <see cref="angle"/>,
/// works out the flight time from the controller's height and puts a marker where the shot lands; Space shoots.
/// </summary>
public sealed class BowAimController : Behaviour
{
    public LineRenderer? lineRenderer;
    public SceneObject? bullet;
    public int iteration = 100;
    public float speed;
    /// <summary>Launch angle in degrees.</summary>
    public float angle;
    public float h;
    public float time;
    public Transform? targer;

    private Vector3[] _points = [];

    protected override void Awake() => lineRenderer = GetBehaviour<LineRenderer>();

    protected override void Start() => h = transform.position.Y;

    protected override void Update()
    {
        if (lineRenderer is not null)
            RecalculateTrajectory();
        if (Input.GetKeyDown(KeyCode.Space))
            Shoot();
    }

    public void Shoot()
    {
        if (bullet is null)
            return;
        var shot = Scene.Instantiate(bullet, transform.position, transform.rotation);
        var body = shot.GetBehaviour<Rigidbody>();
        if (body is not null)
            body.velocity = new Vector3(0f, 0f, speed);
        shot.Destroy(time + 0.5f);
    }

    private void RecalculateTrajectory()
    {
        var g = Physics.gravity.Length();
        var radians = angle * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        if (_points.Length != iteration)
            _points = new Vector3[iteration];
        for (var i = 0; i < iteration; i++)
        {
            var t = i / (speed * cos);
            _points[i] = new Vector3(0f, t * speed * sin - g * t * t / 2f, i);
        }
        lineRenderer!.SetPositions(_points);

        var verticalSpeed = speed * sin;
        var fall = MathF.Sqrt(2f / g * (h + verticalSpeed * verticalSpeed / (2f * g)));
        time = verticalSpeed / g + fall;
        if (targer is not null)
        {
            var position = transform.position;
            targer.position = new Vector3(position.X, position.Y - h,
                position.Z + speed * speed * MathF.Sin(2f * radians) / (2f * g) + speed * cos * fall);
        }
    }
}
