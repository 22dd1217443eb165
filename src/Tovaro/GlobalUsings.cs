// Nearly every screen is made of these.
global using Newtonsoft.Json.Linq;
global using Stage;
global using Stage.Controls;
global using Stage.Drawing;
global using Stage.Layout;
global using Stage.Localization;
global using Stage.Objects;
global using Stage.Text;
global using Storefront;
global using Storefront.Api;
global using Storefront.Theme;
global using Storefront.Widgets;
global using Tovaro.Common;
global using Tovaro.Navigation;
global using Tovaro.Records;
