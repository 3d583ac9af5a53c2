/*
 * Picks wording by switching on the language passed in, with the strings compiled into the code,
 * so a text is at hand without a file or table being loaded. The methods don't call each other,
 * hold no state and can run in any order. Each has its own list of translated languages, and a
 * language missing from that list gets English there. One device can therefore see Korean for
 * missing content and English for consent. The missing-content panel passes in the language, model
 * and system description of the device; ServiceCode takes a number as well.
 */
namespace Zeltrak.Game.Services;

/// <summary>The texts of the first scene, which shows before the language table is read: one set per system language.</summary>
public static class PermissionTexts
{
    /// <summary>
    /// Four strings in a row give the compiler no way to notice a swap, so a new language must keep
    /// this order: the sentence, the caption that agrees, then the captions for the privacy policy
    /// and the terms. The sentence is plain text, and the two document names are repeated as
    /// captions of their own.
    /// </summary>
    public sealed record Consent(string Body, string Accept, string Privacy, string Terms);

    /// <summary>
    /// The order matters here too, since the three strings are filled by position. Body carries the
    /// whole reason for the storage request, and Button is the caption for going on, not for
    /// refusing.
    /// </summary>
    public sealed record Explanation(string Title, string Body, string Button);

    /// <summary>
    /// Seven languages have their own arm and the last arm answers for the rest, so a caller gets a
    /// filled record, never null, and an unlisted language doesn't throw. DeviceLanguage.Korean,
    /// for example, matches no arm and returns the English set with "ACCEPT". A new translation
    /// needs all four strings in one arm above the last, because the fallback works on the whole
    /// set and not string by string.
    /// </summary>
    public static Consent ConsentFor(DeviceLanguage language) =>
        language switch
        {
            DeviceLanguage.French => new(
                "Pour continuer à jouer, vous devez confirmer que vous acceptez nos conditions d'utilisation et que vous avez lu notre politique de confidentialité",
                "D'ACCORD",
                "Politique de confidentialité ",
                "Conditions d'utilisation"
            ),
            DeviceLanguage.German => new(
                "Wir haben unsere dass du unsere Geschäftsbedingungen und Datenschutzrichtlinie gelesen hast und akzeptierst, um weiterzuspielen. ",
                "Akzeptieren",
                "Datenschutzrichtlinie",
                "Geschäftsbedingungen"
            ),
            DeviceLanguage.Italian => new(
                "Per continuare a giocare, devi accettare i nostri Termini del servizio e aver letto l'Informativa sulla privacy",
                "ACCETTA",
                "Informativa sulla privacy",
                "Termini del servizio"
            ),
            DeviceLanguage.Japanese => new(
                "引き続きゲームをお楽しみいただくには‘以下のプ ライバシーポリシーをお読みいただき、利用規約に ご同意いただく必要があります",
                "同意する",
                "プライバシーポリシー",
                "利用規約"
            ),
            DeviceLanguage.Portuguese => new(
                "Para continuar jogando, você precisa aceitar nossos Termos de Serviço e estar ciente da nossa Política de Privacidade",
                "ACEITAR",
                "Política de Privacidade",
                "Termos de Serviço"
            ),
            DeviceLanguage.Russian => new(
                "Чтобы играть дальше, вам нужно принять условия пользования",
                "Принять",
                "Политика конфиденциальности",
                "Условия пользования"
            ),
            DeviceLanguage.Spanish => new(
                "Para seguir jugando, debes confirmar que aceptas las condiciones de servicio y que has leído la política de privacidad",
                "ACEPTO",
                "Politica de privacidad",
                "Condiciones de servicio"
            ),
            _ => new(
                "To continue playing, you need to confirm that you agree to our Terms of Service and have read our Privacy Policy",
                "ACCEPT",
                "Privacy Policy",
                "Terms of Service"
            ),
        };

    /// <summary>
    /// This list is separate from the one in ConsentFor: DeviceLanguage.ChineseTraditional gets a
    /// Chinese caption here but the English consent text there. Adding a language to one method
    /// leaves the others in English, so each switch has to be extended by itself.
    /// </summary>
    public static string DownloadCaption(DeviceLanguage language) =>
        language switch
        {
            DeviceLanguage.Chinese or DeviceLanguage.ChineseTraditional => "手動下載",
            DeviceLanguage.French => "Télécharger manuellement",
            DeviceLanguage.German => "Manuell herunterladen",
            DeviceLanguage.Italian => "Scarica manualmente",
            DeviceLanguage.Japanese => "手動でダウンロード",
            DeviceLanguage.Portuguese => "Descarregar Manualmente",
            DeviceLanguage.Russian => "Скачать вручную",
            DeviceLanguage.Spanish => "Descargar manualmente",
            _ => "Download Manually",
        };

    /// <summary>
    /// The three Chinese values share one arm and so read the same text, which DownloadCaption
    /// doesn't do for them. The text tells the player why storage access is asked for and that the
    /// game can't be played without it, so a change in what the game stores or requires has to be
    /// carried into each arm by hand. Korean has no arm and gets the English title, body and button
    /// together.
    /// </summary>
    public static Explanation ExplanationFor(DeviceLanguage language) =>
        language switch
        {
            DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => new(
                "需要授权",
                "要开始游戏，您需要允许该游戏访问您设备的内存（为 了保存档案和商店数据）。本应用不会查看您的私人数 据、联系人或其他任何材料。若本应用无权访问设备的 内存，您将无法进行游戏",
                "继续"
            ),
            DeviceLanguage.French => new(
                "Autorisation nécessaire",
                "Pour démarrer le jeu, vous devez autoriser l'application à accéder à la mémoire de l'appareil afin d'enregistrer votre profil et les données de la boutique. [application n'aura pas accès à vos données personnelles, à vos contacts ni à tout autre élément. Vous ne pourrez pas jouer si l'application n'a pas accès à la mémoire de l'appareil",
                "CONTINUER"
            ),
            DeviceLanguage.German => new(
                "Erlaubnis erforderlich",
                "Um das Spiel zu starten, müssen sie dem Gerätespeicher erlauben, Ihr Profil und Ihre Shop-Daten zu speichern. Diese App kann Ihre persönlichen Daten, Kontakte oder andere Inhalte nicht einsehen. Sie können nicht spielen, wenn die App keinen Zugriff auf Ihren Gerätespeicher hat",
                "WEITER"
            ),
            DeviceLanguage.Italian => new(
                "Autorizzazione richiesta",
                "Per avviare il gioco, devi autorizzare l'accesso alla memoria del dispositivo per salvare i dati del profilo e del negozio. 12app non consulterà i tuoi dati personali, la rubrica o altri materiali. Non potrai giocare se l'applicazione non può accedere alla memoria del dispositivo",
                "CONTINUA"
            ),
            DeviceLanguage.Japanese => new(
                "許可が必要",
                "ゲームを開始するには、プロフィールやショップ情 報を保存するために、デバイスメモリへのアクセス を許可する必要がありま支アプリは個人データ、 連絡先、その他の個人情報にはアクセスしません。 アプリがデバイスメモリにアクセスできない場合 はプレイできません",
                "続ける"
            ),
            DeviceLanguage.Portuguese => new(
                "É necessária permissão",
                "Para iniciar o jogo é necessário permitir o acesso à memória do dispositivo para guardar o teu perfil e dados da loja. A aplicação não terá acesso aos teus dados pessoais, contactos e quaisquer outros materiais. Não será possível jogar se a aplicação não tiver acesso à memória do dispositivo",
                "CONTINUAR"
            ),
            DeviceLanguage.Russian => new(
                "Требуется разрешение",
                "Для запуска игры необходимо разрешение на доступ к памяти, чтобы сохранить данные профиля и магазина. Приложение не будет видеть Ваши личные данные, контакты и любые другие материалы. Вы не сможете играть, если приложение не получит доступ к данным устройства",
                "ПРОДОЛЖИТЬ"
            ),
            DeviceLanguage.Spanish => new(
                "Permiso Requerido",
                "Para empezar a jugar debes permitir el acceso a la memoria del dispositivo para guardar tu perfil y los datos de la tienda. La app no verá tus datos personales, contactos ni demás materiales. No podrás jugar si no autorizas a la app a acceder a la memoria del dispositivo",
                "CONTINUAR"
            ),
            _ => new(
                "Permission required",
                "To start the game, you need to permit access to device memory to save your profile and shop data. The app will not see your personal data, contacts or any other materials. You will not able to play if the application does not have access to device memory",
                "CONTINUE"
            ),
        };

    /// <summary>Title, message, the button to the settings and the one that quits.</summary>
    public static (string Title, string Message, string Settings, string Quit) SettingsDialog(DeviceLanguage language) =>
        language == DeviceLanguage.Spanish
            ? (
                "PERMISO DE ALMACENAMIENTO EXTERNO",
                "Este juego necesita acceso a tu almacenamiento externo para poder guardar la partida y tu progreso. Por favor ve a ajustes y activa el permiso de almacenamiento externo",
                "Ir a ajustes",
                "Salir"
            )
            : (
                "EXTERNAL STORAGE PERMISSION",
                "We need access to external storage to save the progress. Please go to settings and activate external storage permission",
                "GO TO SETTINGS",
                "QUIT"
            );

    /// <summary>The text of the games service's availability codes.</summary>
    public static string ServiceCode(int code, DeviceLanguage language)
    {
        // Worked out once so that each code below needs just one choice between two strings; a
        // language other than Spanish reads English.
        var spanish = language == DeviceLanguage.Spanish;
        // Codes without an arm, 0 and negative numbers included, end in the last one instead of
        // throwing. Code 2 gives "Requiere actualización" in Spanish and "Update service required"
        // in French, while code 7 gives "DESCONOCIDO" or "UNKNOWN". The number itself isn't part
        // of the text, so two unlisted codes can't be told apart on screen.
        return code switch
        {
            1 => spanish ? "No se encuentra el servicio" : "Service missing",
            2 => spanish ? "Requiere actualización" : "Update service required",
            3 => spanish ? "Servicio desactivado" : "Service disabled",
            9 => spanish ? "Servicio no válido" : "Service invalid",
            18 => spanish ? "Servicio actualizándose" : "Service updating",
            _ => spanish ? "DESCONOCIDO" : "UNKNOWN",
        };
    }

    /// <summary>The missing-content message, with the device and its system in small type.</summary>
    public static string MissingContent(DeviceLanguage language, string model, string system)
    {
        // Korean is translated here though the other methods have no arm for it, while Italian,
        // Portuguese and the Chinese values fall to English. The arms hold just the sentence, so
        // the device details are added in one place, after the choice, and come out alike in each
        // language.
        var message = language switch
        {
            DeviceLanguage.French =>
                "le fichier d’extension Obb n’est pas téléchargé correctement. Connectez un réseau wi-fi et téléchargez à nouveau",
            DeviceLanguage.German => "Schließen Sie ein WLAN-Netzwerk an und laden Sie es erneut herunter",
            DeviceLanguage.Japanese =>
                "拡張ファイルが検出されませんでした。 Wi-Fiネットワークに接続してもう一度ダウンロードしてください",
            DeviceLanguage.Korean => "확장 파일이 검색되지 않습니다. Wi-Fi 네트워크에 연결하고 다시 다운로드하십시오.",
            DeviceLanguage.Russian => "Файл расширения не обнаружен. Подключите сеть Wi-Fi и снова загрузите",
            DeviceLanguage.Spanish => "El Archivo de expansión no existe. Conectate a una red wi-fi y vuelva a descargar",
            _ => "Expansion File not found. Connect a wi-fi network and download again",
        };
        // The size tag is rich-text markup, so the label that shows this has to interpret it, or
        // the player sees the tag itself. The line break lies inside the tag and puts the details
        // on a line of their own. Model "M1" and system "OS 5" end the message with (M1 - OS 5) in
        // size 16. Both values go in unchanged; an empty one leaves its side of the dash blank.
        return $"{message}<size=16> \n({model} - {system}) </size>";
    }
}
