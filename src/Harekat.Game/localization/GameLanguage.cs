namespace Harekat.Game.Localization;

/// <summary>The languages the game speaks; Turkish is the default.</summary>
public enum GameLanguage { Türkçe, English }
