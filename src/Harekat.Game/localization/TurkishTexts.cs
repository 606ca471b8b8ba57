/*
 * Holds the Turkish wording of the game under the same keys as EnglishTexts, in one dictionary
 * built once and shared by all readers. Texts keeps it at index 0, the value of
 * GameLanguage.Türkçe, which makes it the table used when no language is stored and when the
 * stored number is out of range: with two tables, a stored 7 reads as Turkish. When the player
 * switches language, each LocalizedText sees on its next Update that Texts.Current differs from
 * what it last showed and fetches its key again from the other table, so both tables need an entry
 * for it.
 */
namespace Harekat.Game.Localization;

/// <summary>The game's texts in Turkish, its first language.</summary>
internal static class TurkishTexts
{
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["menu.newGame"] = "Yeni Oyun",
        ["menu.continue"] = "Devam Et",
        ["menu.settings"] = "Ayarlar",
        ["menu.quit"] = "Çıkış",
        ["menu.difficulty.kolay"] = "Zorluk: Kolay",
        ["menu.difficulty.normal"] = "Zorluk: Normal",
        ["menu.difficulty.zor"] = "Zorluk: Zor",
        ["settings.difficulty"] = "Zorluk",
        ["difficulty.kolay"] = "Kolay",
        ["difficulty.normal"] = "Normal",
        ["difficulty.zor"] = "Zor",
        ["levelOne.briefing.kolay"] = "Kolay: askerler seni görünce bir an bekler, uzaktan sık ıskalar; her isabet 5 sağlık götürür.",
        ["levelOne.briefing.normal"] = "Normal: askerler görür görmez ve tam isabetle ateş eder; her isabet 10 sağlık götürür.",
        ["levelOne.briefing.zor"] = "Zor: askerler tam isabetle ateş eder; her isabet 15 sağlık götürür.",
        ["levelTwo.briefing.kolay"] = "Kolay: askerler seni görünce bir an bekler, uzaktan sık ıskalar; her isabet 2,5 sağlık götürür, ajana isabet yarı hasar verir.",
        ["levelTwo.briefing.normal"] = "Normal: askerler görür görmez ve tam isabetle ateş eder; her isabet 5 sağlık götürür.",
        ["levelTwo.briefing.zor"] = "Zor: askerler tam isabetle ateş eder; her isabet 7,5 sağlık götürür.",
        ["levelThree.briefing.kolay"] = "Kolay: bir zombi 10 isabette düşer; bir zombi darbesi 5 sağlık götürür.",
        ["levelThree.briefing.normal"] = "Normal: bir zombi 20 isabette düşer; bir zombi darbesi 10 sağlık götürür.",
        ["levelThree.briefing.zor"] = "Zor: bir zombi 30 isabette düşer; bir zombi darbesi 15 sağlık götürür.",
        ["levelFour.briefing.kolay"] = "Kolay: askerler seni görünce bir an bekler, uzaktan sık ıskalar; her isabet 5 sağlık götürür.",
        ["levelFour.briefing.normal"] = "Normal: askerler görür görmez ve tam isabetle ateş eder; her isabet 10 sağlık götürür.",
        ["levelFour.briefing.zor"] = "Zor: askerler tam isabetle ateş eder; her isabet 15 sağlık götürür.",

        ["settings.title"] = "Ayarlar",
        ["settings.musicVolume"] = "Müzik sesi",
        ["settings.gameVolume"] = "Oyun sesi",
        ["settings.sensitivity"] = "Bakış hassasiyeti",
        ["settings.speed"] = "Hareket hızı",
        ["settings.quality"] = "Grafik kalitesi",
        ["settings.qualityLow"] = "Düşük",
        ["settings.qualityMedium"] = "Orta",
        ["settings.qualityHigh"] = "Yüksek",
        ["settings.qualityAuto"] = "Otomatik",
        ["settings.autoChose"] = "Otomatik seçim: {0}",
        ["settings.autoChoseScaled"] = "Otomatik seçim: {0}, %{1} çözünürlük",
        ["quality.level0"] = "Çok düşük",
        ["quality.level1"] = "Düşük",
        ["quality.level2"] = "Orta",
        ["quality.level3"] = "Yüksek",
        ["quality.level4"] = "Çok yüksek",
        ["quality.level5"] = "En yüksek",
        ["settings.back"] = "Geri",

        ["settings.tabGame"] = "Oyun",
        ["settings.tabDisplay"] = "Görüntü",
        ["settings.tabSound"] = "Ses",
        ["settings.tabKeys"] = "Tuşlar",
        ["settings.language"] = "Dil",
        ["language.name"] = "Türkçe",
        ["settings.fieldOfView"] = "Görüş açısı",
        ["settings.mouseSensitivity"] = "Fare hassasiyeti",
        ["settings.invertY"] = "Dikey bakışı ters çevir",
        ["settings.captions"] = "Altyazılar",
        ["settings.fullScreen"] = "Tam ekran",
        ["settings.vsync"] = "Dikey eşitleme",
        ["settings.frameCap"] = "Kare sınırı",
        ["settings.frameCapNone"] = "Sınırsız",
        ["settings.showFps"] = "Kare hızını göster",
        ["settings.masterVolume"] = "Ana ses",
        ["pause.settings"] = "Ayarlar",
        ["bind.MoveForward"] = "İleri",
        ["bind.MoveBack"] = "Geri",
        ["bind.MoveLeft"] = "Sola",
        ["bind.MoveRight"] = "Sağa",
        ["bind.Fire"] = "Ateş",
        ["bind.Jump"] = "Zıpla",
        ["bind.Reload"] = "Şarjör değiştir",
        ["bind.Use"] = "Kapı düğmesi",
        ["bind.keptArrows"] = "Oklar her zaman yürütür: başka bir tuşa bas (Esc eskisini bırakır).",
        ["bind.keptEscape"] = "Esc her zaman geri döner ve duraklatır.",
        ["bind.keptF11"] = "F11 her zaman tam ekran yapar: başka bir tuşa bas (Esc eskisini bırakır).",
        ["bind.keptF12"] = "F12 her zaman ekran görüntüsü kaydeder: başka bir tuşa bas (Esc eskisini bırakır).",
        ["bind.waiting"] = "Bir tuşa bas…",
        ["bind.conflict"] = "! Aynı tuş iki işe atanmış: birini değiştir.",
        ["bind.fixed"] = "Oklar her zaman yürütür; Esc geri döner ve duraklatır, F11 tam ekran yapar, F12 ekran görüntüsü kaydeder.",
        ["bind.reset"] = "Varsayılanlara dön",
        ["bind.mouseLeft"] = "Sol tık",
        ["bind.mouseRight"] = "Sağ tık",
        ["bind.mouseMiddle"] = "Orta tık",
        ["bind.space"] = "Boşluk",

        ["pause.title"] = "Duraklatıldı",
        ["pause.resume"] = "Devam Et",
        ["pause.restart"] = "Yeniden Başlat",
        ["pause.controls"] = "Dokunmatik Kontroller",
        ["pause.mainMenu"] = "Ana Menü",
        ["pause.hint"] = "Esc: oyuna dön",

        ["touch.title"] = "Dokunmatik Kontroller",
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
        ["msg.pistolPickup.1"] = "Tabanca alındı: +1 şarjör, +{0} mermi.",
        ["msg.pistolPickup.2"] = "Tabanca alındı: +2 şarjör, +{0} mermi.",
        ["msg.pistolPickup.3"] = "Tabanca alındı: +3 şarjör, +{0} mermi.",
        ["msg.pistolSpares.1"] = "Tabanca alındı: +1 şarjör.",
        ["msg.pistolSpares.2"] = "Tabanca alındı: +2 şarjör.",
        ["msg.pistolSpares.3"] = "Tabanca alındı: +3 şarjör.",
        ["hud.dead"] = "ÖLDÜN",
        ["hud.cause.soldier"] = "Bir askerin kurşunu seni vurdu.",
        ["hud.cause.zombie"] = "Bir zombi sana yetişti.",
        ["hud.cause.explosion"] = "Bir varilin patlamasında kaldın.",
        ["hud.cause.alarm"] = "Alarmın süresi doldu: kepenge yetişemedin.",
        ["hud.cause.agent"] = "Ajan öldü: görev başarısız.",
        ["hud.cause.boss"] = "Patron çıkışa ulaştı ve kaçtı.",
        ["hud.cause.fall"] = "Yüksekten düştün.",
        ["hud.cause.agent.heading"] = "AJAN ÖLDÜ",
        ["hud.cause.boss.heading"] = "PATRON KAÇTI",
        ["hud.cause.alarm.heading"] = "SÜRE DOLDU",
        ["hud.notReady"] = "SİLAH HAZIR DEĞİL",
        ["hud.retry"] = "Tekrar Dene",
        ["hud.mainMenu"] = "Ana Menü",
        ["hud.continue"] = "Devam",

        ["levelOne.briefing"] =
            "Kuzey avludaki kutuyu al: kapıdaki engeller kalkar ve kaçış aracı gelir. Sonra kapıdan çıkıp araca bin.\n" +
            "Yaklaşınca askerler üstüne gelir, iyice yaklaşınca durup ateş eder. Duran asker yerinden kımıldamaz: birkaç adım geri çekil, sana artık isabet edemez; onu oradan vur, kafaya isabet tek atışta indirir.\n" +
            "Kırmızı variller patlar: yakınındaysan seni de öldürür.",
        ["levelOne.objective"] = "Görev: kuzey avludaki kutuyu al, sonra kapıdan çıkıp kaçış aracına bin.",
        ["levelOne.objectiveBox"] = "Görev: kuzey avludaki kutuyu al.",
        ["levelOne.objectiveVehicle"] = "Görev: kapıdan çık ve kaçış aracına bin.",
        ["levelOne.notice"] = "Kutu alındı! Kapıdaki engeller kalktı, kaçış aracı geldi.",
        ["levelOne.endTitle"] = "GÖREV TAMAMLANDI",
        ["levelOne.endText"] = "Kaçış aracına ulaştın. Sıradaki görev: mahzen.",

        ["levelTwo.briefing"] =
            "Mahzende bir ajan seni bekliyor. Yanına git, kapı düğmesine bas (E) ve onu salonlardan geçir: askerler siperlerden ateş eder, " +
            "kahverengi giyenler ajanı vurur, onları önce indir.\n" +
            "Salonlar temizlenince ajan son kapıya yürür. Koridordaki korumalar kapı açılınca uyanır ve lambalarının aydınlattığı yere ateş eder.\n" +
            "Kapının ardındaki patronu öldürme: bir kez vur, durur. Sonra SWAT'ı indir ve yaralı patronun yanına git.",
        ["levelTwo.phase0"] =
            "Görev: ajanın yanına git, kapıyı aç (E).",
        ["levelTwo.phase1"] =
            "Görev: salonlardaki askerleri temizle, ajanı koru: avcılar ona ateş eder.",
        ["levelTwo.phase2"] =
            "Görev: ajanla son kapıya git, kapıyı aç (E). Korumalar kapı açılınca ışıklarının içini vurur.",
        ["levelTwo.phase3"] =
            "Görev: son kapıdan geç, patronu durdur.",
        ["levelTwo.phase4"] =
            "Görev: patronu yarala ama öldürme! Çıkışa ulaşırsa kaybedersin.",
        ["levelTwo.phase5"] =
            "Görev: SWAT'ı indir, sonra yaralı patronun yanına git.",
        ["levelTwo.phase6"] =
            "Görev: yaralı patronun yanına git.",
        ["levelTwo.phase7"] =
            "Görev başarısız: patron öldü.",
        ["levelTwo.notice"] =
            "Patron kaçıyor! Onu bir kez vur ama öldürme!",
        ["levelTwo.endTitle"] =
            "GÖREV TAMAMLANDI",
        ["levelTwo.endText"] =
            "Patron yakalandı.",
        ["levelTwo.agent"] =
            "AJAN",
        ["levelTwo.bossDead"] =
            "PATRON ÖLDÜ",
        ["levelTwo.bossDeadText"] =
            "Görev başarısız: patron sağ yakalanmalıydı.",
        ["levelTwo.doorButton"] =
            "KAPIYI AÇ (E)",
        ["levelTwo.finalDoorButton"] =
            "SON KAPI (E)",
        ["levelThree.briefing"] =
            "Zindanda üç bomba noktası var: her birinin yanına git, bomba kendiliğinden kurulur. Çalışma odasındaki laptopu al, sonra doğudaki çıkıştan kaç.\n" +
            "Koridordan salona girince zombiler uyanır. Yaklaşmadan vur: yanına gelen zombi canını yakar. Yeşil cephane kutuları şarjör, beyaz çantalar sağlık verir.",
        ["levelThree.objective"] =
            "Görev: bombaları yerleştir · laptopu al · çıkışa ulaş",
        ["levelThree.notice"] =
            "Laptop alındı! İstihbarat elimizde.",
        ["levelThree.endTitle"] =
            "ZİNDAN TEMİZLENDİ",
        ["levelThree.endText"] =
            "Bombalar kuruldu, laptop alındı.",
        ["levelThree.bomb"] =
            "BOMBA",
        ["levelThree.bombsLeft"] =
            "Görev: bombaları yerleştir ({0} kaldı) · laptopu al",
        ["levelThree.bombsDone"] =
            "Görev: bombalar yerleşti · laptopu al",
        ["levelThree.bombsLeftLaptopTaken"] =
            "Görev: bombaları yerleştir ({0} kaldı) · laptop alındı",
        ["levelThree.allDone"] =
            "Görev: her şey hazır · doğudaki çıkışa koş!",

        ["levelFour.briefing"] =
            "Depodan kaç: çıkış kuzeydoğudaki kepenk, yalnız alarm çalarken açılır.\n" +
            "Bir askere 30 metreden yakına gelir ya da onu gövdeden vurursan alarm çalar; kafadan vuruş sessizdir. " +
            "Alarm çalınca bütün askerler saldırır ve 20 saniyen kalır.\n" +
            "Ya siperden sipere ilerleyip uzaktan sessizce temizle, ya da koş: doğudaki konteynerlerin arkası ortadan görünmez.",
        ["levelFour.objective"] =
            "Görev: kuzeydoğudaki kepenkten çık. Kepenk yalnız alarm çalarken açılır.",
        ["levelFour.alarmObjective"] =
            "ALARM! Süre dolmadan kuzeydoğudaki ÇIKIŞ kepengine koş!",
        ["levelFour.endTitle"] =
            "DEPODAN ÇIKTIN",
        ["levelFour.endText"] =
            "Helikopter kaçıyor: çatıya!",
        ["levelFour.alarm"] =
            "ALARM!",
        ["levelFour.helicopter"] =
            "Helikopter geldi! Kepenge koş!",
        ["final.briefing"] =
            "Son görev: kaçan helikopteri düşür.\n" +
            "Süre 10 saniye: Başla'ya bastığın anda işlemeye başlar.\n" +
            "Fareyle (ya da sağ çubukla) nişan al, sol tık, Space ya da ATEŞ ile füzeyi fırlat. " +
            "Füze dümdüz gider; helikopter ilerlediği için biraz önüne nişan al. Iskalarsan yeni füze birkaç saniyede takılır.",
        ["final.briefing.kolay"] = "Kolay: helikopterin 1 metre yakınından geçen füze de onu düşürür.",
        ["final.objective"] =
            "Görev: helikopteri 10 saniye içinde füzeyle düşür. Önüne nişan al: füze yol alırken helikopter ilerler.",
        ["final.seconds"] =
            "SANİYE",
        ["final.fireHint"] =
            "Sol tık / Space",
        ["final.successTitle"] =
            "GÖREV BAŞARILI",
        ["final.successText"] =
            "Helikopter düşürüldü. Harekât tamamlandı.",
        ["final.failureTitle"] =
            "GÖREV BAŞARISIZ",
        ["final.failureText"] =
            "Helikopter kaçtı. Bir daha dene.",
        ["final.credits"] =
            "Jenerik",

        ["epilogue.caption"] = "Ajan kurtarıldı. Sıradaki hedef: zindan.",

        ["caption.piercing"] = "Duvar delen atış geliyor",
        ["caption.gunfire"] = "Silah sesi",
        ["caption.explosion"] = "Patlama",
        ["caption.alarm"] = "Alarm çalıyor",
        ["caption.helicopter"] = "Helikopter",
        ["caption.door"] = "Kapı açıldı",
        ["caption.ahead"] = "önde",
        ["caption.behind"] = "arkada",
        ["caption.left"] = "solda",
        ["caption.right"] = "sağda",

        ["skip.hint"] = "Geçmek için bir tuşa bas",

        ["ad.badge"] = "Reklam",
        ["ad.rewardIn"] = "Ödüle {0} sn",
        ["ad.closeIn"] = "Kapanmaya {0} sn",
        ["ad.rewarded"] = "Ödül kazanıldı",
        ["ad.1.advertiser"] = "Kumsal Oyun",
        ["ad.1.headline"] = "Kule Bahçesi",
        ["ad.1.tagline"] = "Şehrini kat kat büyüt.",
        ["ad.1.action"] = "Ücretsiz oyna",
        ["ad.2.advertiser"] = "Demlik Çay Evi",
        ["ad.2.headline"] = "Taze çay kapında",
        ["ad.2.tagline"] = "İki dokunuşla sipariş ver, 20 dakikada gelsin.",
        ["ad.2.action"] = "Sipariş ver",
        ["ad.3.advertiser"] = "Pusula Harita",
        ["ad.3.headline"] = "Yolunu hiç kaybetme",
        ["ad.3.tagline"] = "Her yolculuk için çevrimdışı haritalar.",
        ["ad.3.action"] = "Yükle",
        ["ad.4.advertiser"] = "Kale Bankası",
        ["ad.4.headline"] = "Bugün hesap aç",
        ["ad.4.tagline"] = "İlk yıl hiçbir ücret yok.",
        ["ad.4.action"] = "Bilgi al",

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
