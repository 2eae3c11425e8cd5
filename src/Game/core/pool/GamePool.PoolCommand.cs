using System.Numerics;
using Engine;

namespace Core.Services.GamePool;

public sealed partial class GamePool
{
    /// <summary>One spawn request: the template, where to place the copy, and an optional lifetime.</summary>
    public readonly struct PoolCommand
    {
        public PoolCommand(MonoBehAdv? objPrefab, SpawnType objSpawnType, Vector3 objPosition, Quaternion objRotation,
            Transform? objParent, bool objHasLifetime, float objLifetime)
        {
            Prefab = objPrefab;
            SpawnType = objSpawnType;
            Position = objPosition;
            Rotation = objRotation;
            Parent = objParent;
            HasLifetime = objHasLifetime;
            Lifetime = objLifetime;
        }

        /// <summary>Copied when no idle object of its name exists; its name selects the stack.</summary>
        public MonoBehAdv? Prefab { get; }

        public SpawnType SpawnType { get; }

        /// <summary>World position, or the position relative to <see cref="Parent"/> for local placement.</summary>
        public Vector3 Position { get; }

        public Quaternion Rotation { get; }

        /// <summary>The parent the object is attached to; none is the scene root.</summary>
        public Transform? Parent { get; }

        public bool HasLifetime { get; }

        /// <summary>Seconds until the object's entity is destroyed, when <see cref="HasLifetime"/> is set.</summary>
        public float Lifetime { get; }
    }
}
