namespace Render.Popups;

/// <summary>The locales of the built-in texts. One without a table of its own reads as <see cref="Default"/>.</summary>
public enum ELocaleType
{
    Default,
    DE_DE,
    EN_US,
    ES_ES,
    FR_FR,
    IT_IT,
    JA_JP,
    KO_KR,
    PL_PL,
    PT_BR,
    RU_RU,
    TH_TH,
    TR_TR,
    VI_VN,
    ZH_CN,
    ZH_TW,
}
