using System.Numerics;

namespace Lowtide.Engine.Navigation;

/// <summary>
/// Local steering: of a fan of velocities round the one an agent would like, it takes the one that strays least from
/// it while putting off any collision longest. Between two agents that both steer, each takes half of the dodge.
/// </summary>
sealed class Avoidance
{
    /// <summary>How far ahead collisions are looked for, in seconds.</summary>
    const float Horizon = 2f;

    /// <summary>What a collision about to happen costs, against 1 for a velocity as far from the wanted one as it is long.</summary>
    const float CollisionWeight = 3f;

    /// <summary>A velocity that drives further into something already touched costs this many collisions.</summary>
    const float PressingWeight = 10f;

    /// <summary>Standing still is a last resort, so that a walker goes round something wide rather than wait before it.</summary>
    const float StandingCost = 2f;

    /// <summary>Keeping to the last choice a little, so that a walker does not dither between going left and right.</summary>
    const float ChangeWeight = 0.3f;

    /// <summary>Only the nearest few are dodged; in a crowd the others are behind them anyway.</summary>
    const int MostNeighbours = 6;

    // Reused from choice to choice; each runtime's navigation has its own.
    readonly List<NavAgent> near = [];
    readonly List<(float, NavAgent)> candidates = [];
    readonly List<NavBox> nearBoxes = [];
    readonly List<Other> others = [];

    static readonly float[] Turns = [0f, 15f, -15f, 30f, -30f, 45f, -45f, 60f, -60f, 80f, -80f, 100f, -100f, 140f, -140f];
    static readonly float[] Paces = [1f, 0.5f];

    /// <summary>What the steering needs of a neighbour, read once per choice rather than once per candidate.</summary>
    readonly record struct Other(Vector2 Offset, Vector2 Velocity, float Radius, bool Reciprocal);

    public Vector2 Choose(NavAgent self, IReadOnlyList<NavAgent> agents, IReadOnlyList<NavObstacle> obstacles)
    {
        var preferred = self.PreferredVelocity;
        var speed = preferred.Length();
        var reach = (speed * Horizon) + self.Radius;
        others.Clear();
        foreach (var other in Neighbours(self, agents, reach))
        {
            // Reciprocal: an agent that steers too is expected to take its half of the dodge.
            others.Add(new Other(other.PlanPosition - self.PlanPosition, other.PlanVelocity, self.Radius + other.Radius,
                other.Avoidance && other.PreferredVelocity != Vector2.Zero));
        }

        var boxes = Boxes(self, obstacles, reach);
        if (others.Count == 0 && boxes.Count == 0)
            return preferred;

        var last = NavMap.Plan(self.DesiredVelocity);
        var own = self.PlanVelocity;
        var best = preferred;
        var bestCost = Cost(self, preferred, preferred, own, last, boxes, out var clear);
        // The way it wants to go is free: nothing to dodge.
        if (clear)
            return preferred;
        var standing = StandingCost + Cost(self, Vector2.Zero, preferred, own, last, boxes, out _);
        if (standing < bestCost)
        {
            bestCost = standing;
            best = Vector2.Zero;
        }

        var heading = preferred / speed;
        foreach (var pace in Paces)
        {
            foreach (var turn in Turns)
            {
                if (turn == 0f && pace == 1f)
                    continue;
                var candidate = Turn(heading, turn) * (speed * pace);
                var cost = Cost(self, candidate, preferred, own, last, boxes, out _);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = candidate;
                }
            }
        }

        return best;
    }

    List<NavAgent> Neighbours(NavAgent self, IReadOnlyList<NavAgent> agents, float reach)
    {
        candidates.Clear();
        foreach (var other in agents)
        {
            if (other == self)
                continue;
            var range = reach + other.Radius + (other.PlanVelocity.Length() * Horizon);
            var distance = Vector2.DistanceSquared(other.PlanPosition, self.PlanPosition);
            if (distance < range * range)
                candidates.Add((distance, other));
        }

        if (candidates.Count > MostNeighbours)
            candidates.Sort(static (a, b) => a.Item1.CompareTo(b.Item1));
        near.Clear();
        for (var i = 0; i < candidates.Count && i < MostNeighbours; i++)
            near.Add(candidates[i].Item2);
        return near;
    }

    List<NavBox> Boxes(NavAgent self, IReadOnlyList<NavObstacle> obstacles, float reach)
    {
        var boxes = nearBoxes;
        boxes.Clear();
        foreach (var o in obstacles)
        {
            if (o.IsCarved)
                continue;
            var box = o.Box;
            var range = reach + box.HalfSize.Length();
            if (Vector2.DistanceSquared(box.Centre, self.PlanPosition) < range * range)
                boxes.Add(box);
        }

        return boxes;
    }

    float Cost(NavAgent self, Vector2 candidate, Vector2 preferred, Vector2 own, Vector2 last, List<NavBox> boxes, out bool clear)
    {
        var soonest = Horizon;
        foreach (var other in others)
        {
            var relative = other.Reciprocal ? (2f * candidate) - own - other.Velocity : candidate - other.Velocity;
            soonest = MathF.Min(soonest, TimeToHit(other.Offset, relative, other.Radius));
        }

        foreach (var box in boxes)
            soonest = MathF.Min(soonest, TimeToBox(self.PlanPosition, candidate, box, self.Radius));
        clear = soonest >= Horizon;
        var nearness = 1f - (soonest / Horizon);
        var danger = soonest <= 0f ? PressingWeight : CollisionWeight * nearness * nearness;
        var speed = preferred.Length();
        var change = last == Vector2.Zero ? 0f : Vector2.Distance(candidate, last) / speed;
        return (Vector2.Distance(candidate, preferred) / speed) + (ChangeWeight * change) + danger;
    }

    /// <summary>When a circle moving at a velocity first meets another at an offset, or the horizon if never; 0 if they overlap and close.</summary>
    static float TimeToHit(Vector2 offset, Vector2 velocity, float radius)
    {
        var c = offset.LengthSquared() - (radius * radius);
        var b = Vector2.Dot(offset, velocity);
        if (c < 0f)
            return b > 0f ? 0f : Horizon;
        var a = velocity.LengthSquared();
        var discriminant = (b * b) - (a * c);
        if (a < 1e-8f || b <= 0f || discriminant < 0f)
            return Horizon;
        return (b - MathF.Sqrt(discriminant)) / a;
    }

    /// <summary>When a walker of a radius moving from a point first touches a box, by slabs in the box's own frame.</summary>
    static float TimeToBox(Vector2 from, Vector2 velocity, NavBox box, float radius)
    {
        var (right, forward) = box.Axes();
        var d = from - box.Centre;
        Vector2 p = new(Vector2.Dot(d, right), Vector2.Dot(d, forward));
        Vector2 v = new(Vector2.Dot(velocity, right), Vector2.Dot(velocity, forward));
        var half = box.HalfSize + new Vector2(radius);
        float enter = 0f, leave = Horizon;
        for (var axis = 0; axis < 2; axis++)
        {
            var pa = axis == 0 ? p.X : p.Y;
            var va = axis == 0 ? v.X : v.Y;
            var ha = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(va) < 1e-6f)
            {
                if (MathF.Abs(pa) > ha)
                    return Horizon;
                continue;
            }

            var t0 = (-ha - pa) / va;
            var t1 = (ha - pa) / va;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
        }

        return enter <= leave ? enter : Horizon;
    }

    static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}
