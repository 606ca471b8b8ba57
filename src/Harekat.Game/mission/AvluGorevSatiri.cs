using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The compound's objective line: once the box is taken it stops asking for the box and points the
/// player at the gate, so the way on is still on the screen after the short notice has gone.
/// </summary>
public sealed class AvluGorevSatiri : Component
{
    public Text? metin;
    public GameObject? kutu;
    public string kutudanSonra = "";

    public override void Update()
    {
        if (metin == null || kutu.IsAlive()) return;
        if (!ReferenceEquals(metin.Content, kutudanSonra)) metin.Content = kutudanSonra;
    }
}
