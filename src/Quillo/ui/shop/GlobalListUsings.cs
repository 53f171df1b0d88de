// The game controller's "Global" list names the shop's purchase systems without this namespace; until it imports
// Quillo.Ui.Shop itself, these names reach it from here.
global using ShopVerificationSelectionItemSystem = Quillo.Ui.Shop.ShopVerificationSelectionItemSystem;
global using ShopCheckRequestSystem = Quillo.Ui.Shop.ShopCheckRequestSystem;
global using ShopBuyFreeItemSystem = Quillo.Ui.Shop.ShopBuyFreeItemSystem;
global using ShopBuySystem = Quillo.Ui.Shop.ShopBuySystem;
global using ShopBuyVideoItemSystem = Quillo.Ui.Shop.ShopBuyVideoItemSystem;
global using ShopVideoChestRefreshSystem = Quillo.Ui.Shop.ShopVideoChestRefreshSystem;
