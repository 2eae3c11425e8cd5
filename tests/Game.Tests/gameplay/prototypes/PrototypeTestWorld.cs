/*
 * Builds the worlds and the aiming controller that the prototype tests share. Create gives a world
 * with a fixed clock, scripted input and a fixed random seed, and the extension methods feed its
 * input, advance it and count its objects.
 */
using System.Numerics;
using Content;
using Engine;
using NotUseThis;

namespace Game.Tests.PrototypesModule;

internal static class PrototypeTestWorld
{
    /// <summary>A quiet world of quarter-second frames (their sums stay exact), optionally with walkable ground.</summary>
    public static World Create(float frameTime = 0.25f, bool withGround = false)
    {
        var world = new World(new FixedStepClock(frameTime), new ScriptedInput(), randomSeed: 3);
        world.log.writeToConsole = false;
        if (withGround)
        {
            // The box is centred 0.1 below zero and is 0.2 high, so its top is at height 0; it
            // reaches from Z −10 to 70. It has to exist before the walkable surface is built from
            // it.
            var ground = Primitives.SolidBox(new SceneObject("Ground", world), "Floor", new Vector3(0f, -0.1f, 30f),
                new Vector3(20f, 0.2f, 80f), Primitives.Paint("Ground", 0.5f, 0.5f, 0.5f));
            ground.AddBehaviour<NavMeshSurface>().BuildNavMesh();
        }
        return world;
    }

    /// <summary>
    /// Works for worlds whose input is a ScriptedInput, as Create makes them; another kind of input
    /// fails the cast.
    /// </summary>
    public static ScriptedInput Input(this World world) => (ScriptedInput)world.inputSource!;

    /// <summary>
    /// Stops at the first frame at or past the time, and runs none if that time has already come.
    /// </summary>
    public static void RunUntil(this World world, float time)
    {
        while (world.time.time < time)
            world.RunFrame();
    }

    public static BowAimController AimController(World world, float speed, float angle, float height)
    {
        var bullet = SceneObject.CreateTemplate("Bullet");
        bullet.AddBehaviour<Rigidbody>().useGravity = false;
        var obj = new SceneObject("BowAimController", world);
        obj.transform.position = new Vector3(0f, height, 0f);
        // Inactive until its fields are filled, so that the controller starts with its bullet,
        // launch values and marker in place.
        obj.SetActive(false);
        obj.AddBehaviour<LineRenderer>();
        var controller = obj.AddBehaviour<BowAimController>();
        controller.bullet = bullet;
        controller.speed = speed;
        controller.angle = angle;
        controller.iteration = 6;
        controller.targer = new SceneObject("Target", world).transform;
        obj.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Destroyed objects are left out even if the world still lists them.
    /// </summary>
    public static int CountRoots(this World world, string name) => world.rootObjects.Count(o => o.name == name && !o.isDestroyed);
}
