using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The warehouse's red alarm lamps: dark while the alarm is silent, flashing on and off while it
/// rings. Each lamp is a light and its glowing shade, shown and hidden together.
/// </summary>
public sealed class AlarmIsigi : Component
{
    /// <summary>Seconds of game time the lamps stay lit, then dark, while the alarm rings.</summary>
    public float yanipSonme = 0.4f;
    public List<GameObject> lambalar = new();

    private float zaman;
    private bool yanik = true;

    public override void OnCloned() => lambalar = new List<GameObject>(lambalar);

    public override void Start() => Goster(false);

    public override void Update()
    {
        var alarm = AlarmKontrol.Instance;
        if (alarm == null || !alarm.AlarmCalıyor())
        {
            if (yanik) Goster(false);
            zaman = 0;
            return;
        }
        zaman += Time.DeltaTime;
        bool lit = zaman % (2 * yanipSonme) < yanipSonme;
        if (lit != yanik) Goster(lit);
    }

    private void Goster(bool lit)
    {
        yanik = lit;
        foreach (var lamba in lambalar) lamba.SetActive(lit);
    }
}
