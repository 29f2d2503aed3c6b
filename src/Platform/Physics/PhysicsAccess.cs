namespace Minagiri.Platform;

public static class PhysicsAccess
{
    extension(Component component)
    {
        /// <summary>The physics of the component's engine: casts, layers and the collision matrix.</summary>
        public PhysicsSystem Physics => PhysicsSystem.Of(component.Engine);
    }
}
