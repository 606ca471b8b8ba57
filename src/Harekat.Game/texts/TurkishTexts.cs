/*
 * Maps the same keys as EnglishTexts to their Turkish wording, so code can ask for a text by key
 * without knowing the language. Only the values differ between the two tables; keys and {0}
 * placeholders have to match. The values hold letters outside ASCII, such as ş, ğ, ı and İ, so the
 * source must keep an encoding that can store them, and the font that draws them needs their
 * glyphs. Like the English table, it is built once and then only read.
 */
namespace Harekat.Game;

/// <summary>The game's texts in Turkish, its first language.</summary>
internal static class TurkishTexts
{
    /// <summary>
    /// Capitals are typed out in the HUD texts, as in "SAĞLIK", because changing case by code
    /// depends on the culture: outside Turkish rules a small i becomes I, not İ. A placeholder may
    /// stand wherever the grammar wants it: {0} opens the English refusal but comes third in
    /// "Şarjörde hâlâ {0} mermi var". The \n breaks in the briefing part its three sentences groups
    /// into lines, as in English. Each lookup of a key returns the same string object, which suits
    /// CycleButton, since it compares captions by reference.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["menu.newGame"] = "Yeni Oyun",
        ["menu.continue"] = "Devam Et",
        ["menu.settings"] = "Ayarlar",
        ["menu.quit"] = "Çıkış",

        ["settings.title"] = "Ayarlar",
        ["settings.musicVolume"] = "Müzik sesi",
        ["settings.gameVolume"] = "Oyun sesi",
        ["settings.sensitivity"] = "Bakış hassasiyeti",
        ["settings.speed"] = "Hareket hızı",
        ["settings.quality"] = "Grafik kalitesi",
        ["settings.qualityLow"] = "Düşük",
        ["settings.qualityMedium"] = "Orta",
        ["settings.qualityHigh"] = "Yüksek",
        ["settings.back"] = "Geri",

        ["pause.title"] = "Duraklatıldı",
        ["pause.resume"] = "Devam Et",
        ["pause.restart"] = "Yeniden Başlat",
        ["pause.controls"] = "Kontrol Ayarları",
        ["pause.mainMenu"] = "Ana Menü",
        ["pause.hint"] = "Esc: oyuna dön",

        ["touch.title"] = "Kontrol Ayarları",
        ["touch.radius"] = "Sol çubuk yarıçapı",
        ["touch.sticky"] = "Sol çubuk dokunulan yerde belirsin",
        ["touch.moveBase"] = "Sol çubuk parmağı izlesin",
        ["touch.restartLevel"] = "Bölümü Yeniden Başlat",
        ["touch.back"] = "Geri",

        ["briefing.title"] = "Görev",
        ["briefing.start"] = "Başla",

        ["loading.label"] = "Yükleniyor...",
        ["loading.tip"] = "İpucu: Esc tuşu oyunu duraklatır, bir daha basınca oyun sürer.",

        ["hud.fire"] = "ATEŞ",
        ["hud.jump"] = "ZIPLA",
        ["hud.reload"] = "ŞARJÖR",
        ["hud.health"] = "SAĞLIK",
        ["hud.ammunition"] = "MERMİ / ŞARJÖR",
        ["hud.changeMagazine"] = "Şarjör değiştir! (R)",
        ["hud.headshot"] = "KAFADAN!",
        ["msg.reloadRefused"] = "Şarjörde hâlâ {0} mermi var: değiştirmek için 3 ya da daha azı kalmalı.",
        ["msg.pistolPickup"] = "Tabanca alındı: +{0} mermi.",
        ["hud.dead"] = "ÖLDÜN",
        ["hud.retry"] = "Tekrar Dene",
        ["hud.mainMenu"] = "Ana Menü",
        ["hud.continue"] = "Devam",

        ["levelOne.briefing"] =
            "Kuzey avludaki kutuyu al: kapıdaki engeller kalkar ve kaçış aracı gelir. Sonra kapıdan çıkıp araca bin.\n" +
            "Askerler yaklaşınca ateş eder; onları uzaktan vur, kafaya isabet tek atışta indirir.\n" +
            "Kırmızı variller patlar: yakınındaysan seni de öldürür.",
        ["levelOne.objective"] = "Görev: kuzey avludaki kutuyu al, sonra kapıdan çıkıp kaçış aracına bin.",
        ["levelOne.objectiveBox"] = "Görev: kuzey avludaki kutuyu al.",
        ["levelOne.objectiveVehicle"] = "Görev: kapıdan çık ve kaçış aracına bin.",
        ["levelOne.notice"] = "Kutu alındı! Kapıdaki engeller kalktı, kaçış aracı geldi.",
        ["levelOne.endTitle"] = "GÖREV TAMAMLANDI",
        ["levelOne.endText"] = "Kaçış aracına ulaştın. Sıradaki görev: mahzen.",

        ["epilogue.caption"] = "Ajan kurtarıldı. Sıradaki hedef: zindan.",

        ["credits.madeBy"] = "Yapanlar: Harekat geliştiricileri",
        ["credits.libraries"] = "Kullanılan kütüphaneler",
        ["credits.tools"] = "Geliştirmede kullanılan araçlar",
        ["credits.thanks"] = "Oynadığınız için teşekkürler!",
        ["credits.mainMenu"] = "Ana Menü",
        ["credits.raylib"] = "Raylib-cs / raylib — pencere, çizim, ses",
        ["credits.jitter"] = "Jitter2 — fizik",
        ["credits.commandLine"] = "System.CommandLine — komut satırı",
        ["credits.fonts"] = "DejaVu yazı tipleri",
        ["credits.xunit"] = "xunit — testler",
        ["credits.benchmark"] = "BenchmarkDotNet — ölçümler",
        ["credits.zlib"] = "zlib lisansı",
        ["credits.mit"] = "MIT lisansı",
        ["credits.dejavu"] = "DejaVu Fonts özgür lisansı",
        ["credits.apache"] = "Apache 2.0 lisansı",
    };
}
