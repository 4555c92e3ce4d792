namespace Lowtide.Game.World;

/// <summary>Placing pooled walkers at pavement and police nodes.</summary>
public sealed partial class WorldManager
{
    /// <summary>Places one pooled walker at the node, within the walker cap; the node's pool decides about the police cap.</summary>
    public void ShootAlternate(Nodes node)
    {
        if (currentPedestrians >= maxPedestrians || node.GetPooledNPC() is not { } walker)
            return;
        walker.Transform.Position = node.Transform.Position;
        walker.ParentNode = node.Object;
        walker.wm = this;
        walker.gl = gl;
        if (node.isStaticSpawn)
        {
            walker.currentSpeed = 0f;
            walker.Transform.Rotation = node.Transform.Rotation;
            walker._cacheRigidbody.IsKinematic = true;
            if (walker.isProstitute)
                node.Object.Get<Shops.MyDropPoints>()?.SenfMyDropPoints();
        }

        walker.EnablePedestrianVision();
        if (walker.eai is { IsPolice: true })
            currentPoliceNPC++;
        currentPedestrians++;
    }
}
