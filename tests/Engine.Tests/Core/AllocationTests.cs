using System.Collections;
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class AllocationTests
{
    [Fact]
    public void Frames_that_only_advance_running_routines_and_tweens_allocate_nothing()
    {
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        for (int i = 0; i < 20; i++)
        {
            var obj = scene.CreateObject($"o{i}");
            var owner = obj.AddComponent<Marker>();
            owner.StartRoutine(EveryFrame());
            obj.Transform.TweenMove(new Vector3(i, 0, 0), 100f);
            scene.Tweens.Sequence()
                .Append(obj.Transform.TweenRotate(new Vector3(0, 180, 0), 50f))
                .AppendInterval(1f)
                .Append(obj.Transform.TweenScale(2f, 50f).SetEase(Ease.InOutQuad));
        }

        void Frame()
        {
            scene.AdvanceTime(TestLoop.Frame);
            scene.Routines.Advance();
            scene.Tweens.Advance();
        }

        for (int i = 0; i < 10; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }
}
