namespace Tavo.Engine.Collision;

/// <summary>A half line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + (Direction * distance);
}

/// <summary>What a cast met, how far along the ray, and where the ray was then.</summary>
public readonly record struct Hit(Node Node, float Distance, Vector3 Point);
