using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat.Game.Ui;

/// <summary>Gives every button of the scene, shown or hidden, the menu click when it is pressed.</summary>
public sealed class ButtonSounds : Component
{
    private AudioSource? click;

    public override void Start()
    {
        click = GameObject.AddComponent<AudioSource>();
        click.Clip = new AudioClip("menu_click", 0.12f);
        click.MixerGroup = SoundManager.GameParameter;
        var buttons = new List<Button>();
        foreach (var root in GameObject.Scene.Roots)
            root.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons) button.OnClick.AddListener(Play);
    }

    private void Play() => click?.Play();
}
