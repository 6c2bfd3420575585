using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// Coins that fly across the screen to a counter: a fixed set of coin images, reused, each on a
/// curve from where it was launched to <see cref="target"/> in canvas pixels.
/// </summary>
public class CoinFlight : Component
{
    public const float FlightSeconds = 0.65f;
    private const float Stagger = 0.06f;
    private const float Lift = 90f;

    internal UIImage[] coins = [];
    internal Vector2 target;

    private readonly List<Flight> flights = new();

    protected override void Awake() => flights.EnsureCapacity(coins.Length);

    /// <summary>Seconds from a launch until its last coin lands.</summary>
    public static float ArrivalAfter(int coins) => FlightSeconds + Stagger * Math.Max(0, coins - 1);

    /// <summary>Sends up to <paramref name="count"/> coins from a canvas point, one after another; as many as are free go.</summary>
    public void Launch(Vector2 from, int count)
    {
        for (int i = 0, sent = 0; i < coins.Length && sent < count; i++)
        {
            if (coins[i].SceneObject.ActiveSelf) continue;
            flights.Add(new Flight(coins[i], from + new Vector2(sent % 3 * 14f - 14f, sent / 3 * 10f), -Stagger * sent));
            coins[i].SceneObject.SetActive(true);
            Place(coins[i], from);
            sent++;
        }
    }

    public bool IsFlying => flights.Count > 0;

    /// <summary>Raised as each coin reaches the counter.</summary>
    public event Action? Landed;

    protected override void Update()
    {
        float dt = Scene.DeltaTime;
        for (int i = flights.Count - 1; i >= 0; i--)
        {
            var flight = flights[i];
            flight.Elapsed += dt;
            float t = Math.Clamp(flight.Elapsed / FlightSeconds, 0f, 1f);
            // Eased in: slow off the room, fast into the counter, over a rising arc.
            float along = t * t;
            var at = Vector2.Lerp(flight.From, target, along) - new Vector2(0f, Lift * MathF.Sin(MathF.PI * t));
            Place(flight.Coin, at);
            flight.Coin.SceneObject.SetActive(t < 1f);
            if (t < 1f)
            {
                flights[i] = flight;
                continue;
            }
            flights.RemoveAt(i);
            Landed?.Invoke();
        }
    }

    private static void Place(UIImage coin, Vector2 centre) => coin.Offset = centre - coin.Size / 2f;

    private struct Flight(UIImage coin, Vector2 from, float elapsed)
    {
        public readonly UIImage Coin = coin;
        public readonly Vector2 From = from;
        public float Elapsed = elapsed;
    }
}
