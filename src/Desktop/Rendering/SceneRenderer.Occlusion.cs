using System.Numerics;
using Lowtide.Engine.Graphics;

namespace Lowtide.Desktop.Rendering;

/// <summary>The principal camera's questions about which far pieces the near ones hide; see <see cref="OcclusionQueries"/>.</summary>
sealed partial class SceneRenderer
{
    /// <summary>Asking which pieces are hidden pays when at least this share of the triangles asked about is.</summary>
    const float WorthHiding = 0.15f;

    /// <summary>Frames without asking after a frame where it did not pay.</summary>
    const int RestFrames = 20;

    /// <summary>This frame's questions about hidden pieces, in the order the pieces are lit, and the next to read.</summary>
    readonly List<int> questions = [];
    int answer;
    bool asking;
    int askedTriangles, hiddenTriangles, restingFrames;

    /// <summary>
    /// For the principal camera, after the near depth is drawn: asks of each piece worth asking whether any of it
    /// shows. <see cref="Hidden"/> takes the answers in the same order as the pieces come to be lit.
    /// </summary>
    void AskWhatIsHidden(Camera camera)
    {
        questions.Clear();
        (askedTriangles, hiddenTriangles) = (0, 0);
        asking = occlusion.Available && camera == principal && restingFrames-- <= 0;
        if (!asking)
            return;
        occlusion.Begin();
        foreach (var v in opaque)
        {
            if (v.Mesh.Positions.Length == 0)
                continue;
            var gpu = meshes.Use(v.Mesh);
            for (var i = 0; i < gpu.PartCount; i++)
                if (InView(gpu, i, v, out var box) && WorthAsking(gpu, i, box))
                {
                    questions.Add(occlusion.Ask(RenderSpace.Box(box)));
                    askedTriangles += gpu.Part(i).TriangleCount;
                }
        }

        occlusion.End();
        timer.Count("questions", questions.Count);
    }

    /// <summary>Whether a piece in view is hidden, by the next answer; pieces not asked about are drawn.</summary>
    bool Hidden(GpuMesh gpu, int part, Bounds box)
    {
        if (!asking || !WorthAsking(gpu, part, box))
            return false;
        var hidden = !occlusion.Seen(questions[answer++]);
        if (hidden)
            hiddenTriangles += gpu.Part(part).TriangleCount;
        return hidden;
    }

    /// <summary>
    /// After the lit pass: where little was hidden, as over open water or from above the roofs, asking cost more
    /// than it saved, so the next frames do without and then ask again.
    /// </summary>
    void WeighTheAnswers()
    {
        if (!asking)
            return;
        timer.Count("hidden triangles", hiddenTriangles);
        if (hiddenTriangles < askedTriangles * WorthHiding)
            restingFrames = RestFrames;
    }

    /// <summary>
    /// Large pieces beyond the near ones whose depth is drawn first: those are what the near ones hide, and each
    /// costs its vertices and every pixel it would shade; a near piece that is hidden costs little more than its
    /// vertices, as its pixels fail the depth test before they are shaded. Small pieces cost less to draw than to ask about.
    /// </summary>
    bool WorthAsking(GpuMesh gpu, int part, Bounds box) =>
        gpu.Part(part).TriangleCount >= OcclusionQueries.FewestTriangles && !Prepassed(box);
}
