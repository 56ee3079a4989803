using Engine;

/// <summary>The settings' language buttons: the one of the language shown looks chosen, a tap on another switches every text to it.</summary>
public sealed class LanguageChoice : Component
{
    public Image[] Plates = [];
    public Sprite ChosenLook;
    public Sprite OtherLook;

    public override void Update()
    {
        var current = LocalizationRepository.Instance.CurrentLanguage;
        for (var i = 0; i < Plates.Length && i < LocalizationRepository.Languages.Length; i++)
            if (Plates[i] != null) Plates[i].Sprite = LocalizationRepository.Languages[i] == current ? ChosenLook : OtherLook;
    }

    public void Choose(string code)
    {
        if (code != LocalizationRepository.Instance.CurrentLanguage) LocalizationRepository.Instance.Choose(code);
    }
}
