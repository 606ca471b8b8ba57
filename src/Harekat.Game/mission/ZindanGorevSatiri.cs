using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Player;

namespace Harekat.Game.Mission;

/// <summary>
/// Keeps the dungeon's objective line on the screen in step with the mission: how many bombs are
/// still to plant, whether the laptop is taken, and once both are done, the way out. The lines are
/// made once per language; each frame only picks one.
/// </summary>
public sealed class ZindanGorevSatiri : Component
{
    public Text? metin;
    public BombaYonetici? bombalar;
    public ILevelThreePlayer? oyuncu;

    // By bombs left (0 to the number of sites) and by whether the laptop is taken.
    private string[,] lines = new string[0, 0];
    private GameLanguage madeIn = (GameLanguage)(-1);

    public override void Start() => MakeLines();

    private void MakeLines()
    {
        madeIn = Texts.Current;
        int sites = bombalar?.bombaNoktalari.Count ?? 0;
        lines = new string[sites + 1, 2];
        for (int left = 0; left <= sites; left++)
        {
            lines[left, 0] = left > 0 ? Texts.Format("levelThree.bombsLeft", left) : Texts.Get("levelThree.bombsDone");
            lines[left, 1] = left > 0 ? Texts.Format("levelThree.bombsLeftLaptopTaken", left) : Texts.Get("levelThree.allDone");
        }
    }

    public override void OnCloned() => lines = new string[0, 0];

    public override void Update()
    {
        if (metin == null || lines.Length == 0) return;
        if (Texts.Current != madeIn) MakeLines();
        int left = 0;
        if (bombalar != null)
            foreach (var site in bombalar.bombaNoktalari)
                if (!site.bombaKondu) left++;
        var line = lines[Math.Min(left, lines.GetLength(0) - 1), oyuncu?.LaptopAlindi == true ? 1 : 0];
        if (!ReferenceEquals(metin.Content, line)) metin.Content = line;
    }
}
