PRAGMA journal_mode = WAL;
PRAGMA foreign_keys = ON;

CREATE TABLE IF NOT EXISTS accounts (
  uuid TEXT PRIMARY KEY,
  email TEXT NOT NULL UNIQUE COLLATE NOCASE,
  password_hash TEXT NOT NULL,
  email_verified INTEGER NOT NULL DEFAULT 0,
  failed_sign_ins INTEGER NOT NULL DEFAULT 0,
  locked_until TEXT NOT NULL DEFAULT '',
  country TEXT,
  profile TEXT NOT NULL,
  registration TEXT,
  balance INTEGER NOT NULL CHECK (balance >= 0),
  created_at TEXT NOT NULL
);

CREATE TABLE IF NOT EXISTS tokens (
  hash TEXT PRIMARY KEY,
  kind INTEGER NOT NULL,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  expires_at TEXT NOT NULL,
  device TEXT
);

CREATE TABLE IF NOT EXISTS cart_entries (
  id INTEGER PRIMARY KEY,
  uuid TEXT NOT NULL UNIQUE,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  store_id INTEGER NOT NULL,
  state INTEGER NOT NULL DEFAULT 0,
  created_at TEXT NOT NULL,
  UNIQUE (user_uuid, store_id)
);

CREATE TABLE IF NOT EXISTS orders (
  id INTEGER PRIMARY KEY,
  uuid TEXT NOT NULL UNIQUE,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  store_id INTEGER NOT NULL,
  type INTEGER NOT NULL,
  country TEXT,
  price INTEGER NOT NULL,
  discount INTEGER NOT NULL,
  created_at TEXT NOT NULL
);
CREATE UNIQUE INDEX IF NOT EXISTS one_purchase_a_game ON orders (user_uuid, store_id) WHERE type = 1;
CREATE INDEX IF NOT EXISTS orders_of_a_game ON orders (store_id);

CREATE TABLE IF NOT EXISTS top_ups (
  uuid TEXT PRIMARY KEY,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  currency_id TEXT NOT NULL,
  amount INTEGER NOT NULL,
  pay_amount REAL NOT NULL,
  method TEXT,
  paid_at TEXT
);

CREATE TABLE IF NOT EXISTS wishes (
  uuid TEXT PRIMARY KEY,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  store_id INTEGER NOT NULL,
  memo TEXT,
  created_at TEXT NOT NULL,
  UNIQUE (user_uuid, store_id)
);
CREATE INDEX IF NOT EXISTS wishes_of_a_game ON wishes (store_id);

CREATE TABLE IF NOT EXISTS comments (
  uuid TEXT PRIMARY KEY,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  store_id INTEGER NOT NULL,
  vote INTEGER NOT NULL,
  text TEXT NOT NULL,
  created_at TEXT NOT NULL,
  updated_at TEXT NOT NULL,
  UNIQUE (store_id, user_uuid)
);

CREATE TABLE IF NOT EXISTS play_times (
  uuid TEXT PRIMARY KEY,
  user_uuid TEXT NOT NULL REFERENCES accounts,
  store_id INTEGER NOT NULL,
  type TEXT NOT NULL,
  started_at TEXT NOT NULL,
  ended_at TEXT NOT NULL,
  status INTEGER
);
