/*
 * Checks that a busy scene allocates no memory per frame once it has been running for a while.
 * Shuttle keeps agents asking for new paths, Pacer keeps bodies turning round, and TriggerCounter
 * sits on zones, walkers and bodies to count crossings. The test warms the scene up, measures a
 * stretch of frames, and then uses the counters to prove that paths and triggers were really
 * exercised in that stretch.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class SteadyStateAllocationTests
{
    /// <summary>Walks its agent back and forth between two points, asking for a new path on each arrival.</summary>
    private sealed class Shuttle : Component
    {
        /// <summary>
        /// Shared by all walkers and never reset, so only the difference between two readings means
        /// anything.
        /// </summary>
        public static int Departures;
        public Vector3 A, B;
        private NavAgent agent = null!;
        private bool towardsB;

        protected internal override void Start()
        {
            agent = SceneObject.GetComponent<NavAgent>()!;
            agent.Destination = B;
            towardsB = true;
        }

        protected internal override void Update()
        {
            // A path still pending, or distance still to go, means the walk is not over.
            if (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance) return;
            // Within the stopping distance the agent may still be moving; the next leg waits until
            // it stands.
            if (agent.HasPath && agent.Velocity.LengthSquared() != 0f) return;
            towardsB = !towardsB;
            agent.Destination = towardsB ? B : A;
            Departures++;
        }
    }

    /// <summary>Turns its body round every so often, like a player steering back and forth.</summary>
    private sealed class Pacer : Component
    {
        private RigidBody body = null!;
        private int frames;

        protected internal override void Start() => body = SceneObject.GetComponent<RigidBody>()!;

        protected internal override void FixedUpdate()
        {
            // Acts on every 45th fixed step and leaves the velocity alone in between.
            if (++frames % 45 != 0) return;
            body.Velocity = -body.Velocity;
            // Uses the velocity just reversed, so the body faces the way it is about to go.
            body.MoveRotation(Angles.LookRotation(body.Velocity));
        }
    }

    private sealed class TriggerCounter : Component, ITriggerListener
    {
        /// <summary>
        /// Counts enters and exits together over all instances; like Departures, it is read as a
        /// difference.
        /// </summary>
        public static int Calls;
        public void OnTriggerEnter(Collider other) => Calls++;
        public void OnTriggerExit(Collider other) => Calls++;
    }

    [Fact]
    public void Walking_agents_moving_bodies_and_triggers_allocate_nothing_once_warmed_up()
    {
        var loop = new EngineLoop(TestServices.Create());
        loop.Load(scene =>
        {
            scene.CreateObject("floor").AddComponent<NavSurface>(s => s.Size = new Vector3(60f, 4f, 60f));

            // 324 pillars, 3 apart, between which everybody walks.
            for (int x = 0; x < 18; x++)
                for (int z = 0; z < 18; z++)
                {
                    var pillar = scene.CreateObject("pillar");
                    // Eighteen pillars at a spacing of 3 run from -25.5 to 25.5 on each axis.
                    pillar.Transform.LocalPosition = new Vector3(-25.5f + x * 3f, 1f, -25.5f + z * 3f);
                    pillar.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 2f, 0.6f));
                }

            for (int i = 0; i < 6; i++)
            {
                var zone = scene.CreateObject("zone");
                zone.Transform.LocalPosition = new Vector3(-10f + i * 4f, 0f, 0f);
                // Six strips at x = -10, -6 and so on to 10, each reaching over z from -15 to 15,
                // so they lie across the walkers' lanes.
                zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.5f, 1f, 30f); c.IsTrigger = true; });
                zone.AddComponent<TriggerCounter>();
            }

            for (int i = 0; i < 12; i++)
            {
                // Each walker gets a longer lane of its own: half grows from 3 to 25 and z from
                // -14 to 13.5. The shortest lane, about 6 units at speed 6, takes roughly a
                // second, so departures fall within the measured frames.
                float half = 3f + i * 2f, z = -14f + i * 2.5f;
                var walker = scene.CreateObject("walker");
                walker.Transform.LocalPosition = new Vector3(-half, 0f, z);
                walker.AddComponent<NavAgent>(a => { a.Speed = 6f; a.StoppingDistance = 0.2f; });
                walker.AddComponent<SphereCollider>(c => { c.Radius = 0.3f; c.IsTrigger = true; });
                walker.AddComponent<TriggerCounter>();
                walker.AddComponent<Shuttle>(s => { s.A = new Vector3(-half, 0f, z - 1f); s.B = new Vector3(half, 0f, z + 1f); });
            }

            for (int i = 0; i < 2; i++)
            {
                var body = scene.CreateObject("body");
                body.Transform.LocalPosition = new Vector3(-3f, 0f, 3f + i * 3f);
                body.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, 0.5f, 0f); c.Size = new Vector3(0.5f, 1f, 0.5f); });
                body.AddComponent<RigidBody>(b => b.Velocity = new Vector3(5f, 0f, 2.5f));
                body.AddComponent<TriggerCounter>();
                body.AddComponent<Pacer>();
            }
        });

        // Lets buffers and caches grow to their working size first, so that one-time allocations
        // stay out of the measurement.
        loop.StepFrames(600);

        int departures = Shuttle.Departures, triggerCalls = TriggerCounter.Calls;
        long before = ThreadAllocations.Mark();
        loop.StepFrames(120);
        // Read before the asserts, so that nothing they allocate is counted.
        long allocated = ThreadAllocations.Since(before);

        // Without these two checks a scene that had come to rest would pass with zero allocations.
        Assert.True(Shuttle.Departures > departures, "no walker asked for a new path while measured");
        Assert.True(TriggerCounter.Calls > triggerCalls, "no trigger was crossed while measured");
        Assert.Equal(0L, allocated);
    }
}
